using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Vantolo.Engine;

/// <summary>
/// Emoji written as several characters, such as a hand with a skin tone, a flag, a keycap or a family held together by
/// joiners, which the colour face draws as one picture. Everything else is drawn a glyph for each character, unshaped.
/// </summary>
internal static class EmojiSequences
{
    // The longest sequences, a couple with two skin tones or a subdivision's flag, take 15 chars.
    private const int LongestSequence = 32;
    private const int MostRemembered = 512;

    private static readonly ConcurrentDictionary<string, Fonts.Glyph?> Found = new();
    private static readonly Lazy<HarfBuzzSharp.Font?> Shaper = new(CreateShaper);
    private static readonly Lock Shaping = new();

    /// <summary>The picture of the sequence that starts the text, and how many chars it takes; none if none starts it.</summary>
    public static Fonts.Glyph? Find(ReadOnlySpan<char> text, int first, int firstLength, out int length)
    {
        length = 0;
        if (!MayJoin(first, text[firstLength..]))
            return null;

        length = StringInfo.GetNextTextElementLength(text[..Math.Min(text.Length, LongestSequence + 1)]);
        if (length > LongestSequence)
            return null;

        var sequence = text[..length];
        var lookup = Found.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(sequence, out var known))
            return known;

        var glyph = Shape(sequence);
        if (Found.Count < MostRemembered)
            lookup.TryAdd(sequence, glyph);
        return glyph;
    }

    // What may follow the first character of a sequence: a joiner, a keycap, a skin tone, a tag or, in a flag, a second
    // regional letter; each possibly after the variation selector that asks for an emoji.
    private static bool MayJoin(int first, ReadOnlySpan<char> rest)
    {
        var next = Fonts.NextCodePoint(rest);
        if (next == 0xFE0F)
            next = Fonts.NextCodePoint(rest[1..]);
        return next is 0x200D or 0x20E3 or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F)
            || (IsRegionalLetter(first) && IsRegionalLetter(next));

        static bool IsRegionalLetter(int codePoint) => codePoint is >= 0x1F1E6 and <= 0x1F1FF;
    }

    private static Fonts.Glyph? Shape(ReadOnlySpan<char> sequence)
    {
        if (Shaper.Value is not { } shaper || Fonts.EmojiFace is not { } face)
            return null;

        lock (Shaping)
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(sequence);
            buffer.GuessSegmentProperties();
            shaper.Shape(buffer);
            var glyphs = buffer.GlyphInfos;
            return glyphs.Length == 1 && glyphs[0].Codepoint is > 0 and <= ushort.MaxValue
                ? Fonts.MeasuredGlyph(face, (ushort)glyphs[0].Codepoint)
                : null;
        }
    }

    // Made once, and only when a sequence first turns up, because it copies the whole face. The copy is in memory of its
    // own rather than in a managed array: the shaper reads it through a pointer for as long as the program runs, and the
    // collector may move an array that is not pinned, which left the shaper reading freed memory.
    private static HarfBuzzSharp.Font? CreateShaper()
    {
        if (Fonts.EmojiFace?.OpenStream(out var index) is not { } file)
            return null;

        using (file)
        {
            int length = file.Length;
            var data = Marshal.AllocHGlobal(length);
            if (file.Read(data, length) != length)
            {
                Marshal.FreeHGlobal(data);
                return null;
            }

            using var blob = new Blob(data, length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data));
            using var face = new Face(blob, index);
            var font = new HarfBuzzSharp.Font(face);
            font.SetFunctionsOpenType();
            return font;
        }
    }
}
