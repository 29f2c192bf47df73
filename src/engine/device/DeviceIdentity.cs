using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vantolo.Engine;

/// <summary>What was found of the device id when it was first asked for.</summary>
public enum DeviceIdState
{
    /// <summary>A whole copy was read; a damaged or missing one has been mended from it.</summary>
    Known,

    /// <summary>There was none, as on a first start; a new one is stored.</summary>
    Made,

    /// <summary>
    /// Copies exist but none is whole. The id is a new one, and nothing is stored until <see cref="DeviceIdentity.Save"/>
    /// is called: only the player may decide to give up the account that the lost id held.
    /// </summary>
    Unreadable,

    /// <summary>The id could not be stored, so the next start would not find it.</summary>
    Unsaved,
}

/// <summary>
/// Keeps the random identifier by which the server knows this device, in two copies that are each replaced whole and
/// each carry a checksum, so that one bad file cannot lose the player's account. A copy that is not whole is never
/// deleted or overwritten: it is set aside beside the others.
/// </summary>
public sealed class DeviceIdentity
{
    // A whole copy is under 200 bytes; anything much longer is not worth reading.
    private const int MaxBytes = 4096;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string[] paths;
    private readonly ILogger logger;

    /// <param name="path">The main copy; the second is beside it.</param>
    public DeviceIdentity(string path, ILogger logger)
    {
        paths = [path, path + ".copy"];
        this.logger = logger;
        var copies = Array.ConvertAll(paths, Read);
        var whole = Array.Find(copies, copy => copy.IsChecked) ?? Array.Find(copies, copy => copy.Id is not null);
        if (whole is not null)
        {
            Id = whole.Id!;
            State = DeviceIdState.Known;
            for (var i = 0; i < paths.Length; i++)
            {
                if (copies[i] == new Copy(Id, true))
                    continue;
                if (copies[i] is { IsMissing: false } other && other.Id != Id)
                    logger.LogWarning("{Path} does not hold the device id, and is mended from the other copy.", paths[i]);
                Store(paths[i], copies[i]);
            }
        }
        else if (Array.TrueForAll(copies, copy => copy.IsMissing))
        {
            Id = Guid.NewGuid().ToString("N");
            State = Save() ? DeviceIdState.Made : DeviceIdState.Unsaved;
        }
        else
        {
            Id = Guid.NewGuid().ToString("N");
            State = DeviceIdState.Unreadable;
            logger.LogWarning("No copy of the device id can be read: {Paths}", string.Join(", ", paths));
        }
    }

    public string Id { get; }

    public DeviceIdState State { get; private set; }

    /// <summary>
    /// Stores the id in both copies, setting aside whatever else they hold. True when both are on disk; otherwise the
    /// state is <see cref="DeviceIdState.Unsaved"/>, and the call may be made again.
    /// </summary>
    public bool Save()
    {
        var saved = true;
        foreach (var path in paths)
            saved &= Store(path);
        State = saved ? DeviceIdState.Known : DeviceIdState.Unsaved;
        return saved;
    }

    /// <summary>The form on disk: a JSON object with the id and the hex SHA-256 of its UTF-8 bytes.</summary>
    private static byte[] Encode(string id) => JsonSerializer.SerializeToUtf8Bytes(new Record(id, Checksum(id)));

    private static string Checksum(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    private static Copy Read(string path)
    {
        if (!File.Exists(path))
            return Directory.Exists(path) ? Copy.Damaged : Copy.Missing;
        try
        {
            return new FileInfo(path).Length > MaxBytes ? Copy.Damaged : Parse(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException || DataFile.IsFileError(error))
        {
            return Copy.Damaged;
        }
    }

    private static Copy Parse(byte[] bytes)
    {
        using var json = JsonDocument.Parse(StrictUtf8.GetString(bytes));
        var root = json.RootElement;

        // Before the second copy, the only one held the bare id as a JSON string: 32 hex digits, as made below.
        if (root.ValueKind == JsonValueKind.String)
            return root.GetString() is { Length: 32 } id && id.All(char.IsAsciiHexDigitLower) ? new Copy(id, false) : Copy.Damaged;

        var record = root.Deserialize<Record>();
        return record is { id.Length: > 0 } && record.sha256 == Checksum(record.id) ? new Copy(record.id, true) : Copy.Damaged;
    }

    /// <summary>Leaves the file holding this id with its checksum; true when it does. Only another id is set aside.</summary>
    private bool Store(string path) => Store(path, Read(path));

    private bool Store(string path, Copy found) =>
        found == new Copy(Id, true) || (found.Id == Id || SetAside(path)) && Write(path);

    private bool Write(string path) => Attempt(path, () =>
    {
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(Encode(Id));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    });

    /// <summary>Moves a file or folder in the way to a free name beside it; true when the way is clear.</summary>
    private bool SetAside(string path) => Attempt(path, () =>
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            return;

        const int MaxAsides = 100;
        var aside = Enumerable.Range(1, MaxAsides)
            .Select(n => n == 1 ? path + ".broken" : $"{path}.broken-{n}")
            .FirstOrDefault(name => !File.Exists(name) && !Directory.Exists(name))
            ?? throw new IOException($"There are {MaxAsides} copies set aside already.");
        if (File.Exists(path))
            File.Move(path, aside);
        else
            Directory.Move(path, aside);
        logger.LogWarning("{Path} is set aside as {Aside}.", path, aside);
    });

    private bool Attempt(string path, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (DataFile.IsFileError(error))
        {
            logger.LogWarning("{Path} cannot be written: {Reason}", path, error.Message);
            return false;
        }
    }

    private sealed record Record(string id, string sha256);

    /// <summary>What one file holds: a whole id, checked by its checksum or only by its shape, or nothing usable.</summary>
    private sealed record Copy(string? Id, bool IsChecked, bool IsMissing = false)
    {
        public static readonly Copy Missing = new(null, false, true);
        public static readonly Copy Damaged = new(null, false);
    }
}
