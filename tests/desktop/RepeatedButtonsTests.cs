using System.Globalization;

namespace Vantolo.Desktop.Tests;

/// <summary>What X hands the window of a button, told apart as second sights of one event and as the player's own.</summary>
public sealed class RepeatedButtonsTests
{
    private const int Pointer = 2, Mouse = 4, Touchpad = 5;

    /// <summary>
    /// Each row is a button's events as the window is handed them: press (P) or release (R), the server's millisecond and
    /// who reports it (m the mouse, p the pointer for the mouse, t the touchpad, q the pointer for the touchpad), and after
    /// an @ a column other than the first; then which of the events are second sights.
    /// </summary>
    [Theory]
    [InlineData("a quick click from the mouse and from the pointer", "P10m R10m P10p R10p", "..xx")]
    [InlineData("a held press from both", "P10m P10p R260m R260p", ".x.x")]
    [InlineData("a touchpad's double tap, its release and next press in one millisecond",
        "P10t P10q R260t R260q P260t R260t P260q R260q", ".x.x..xx")]
    [InlineData("a double click reported by the mouse alone", "P10m R12m P12m R14m", "....")]
    [InlineData("a mouse and a touchpad in the same milliseconds", "P10m P10t R20m R20t", "....")]
    [InlineData("a click elsewhere in the same millisecond", "P10m R10m P10p@5 R10p@5", "....")]
    public void A_second_sight_is_the_same_event_from_another_device(string what, string events, string repeats)
    {
        var buttons = new RepeatedButtons();
        var seen = string.Concat(events.Split(' ').Select(step =>
        {
            var (head, column) = step.Split('@') is [var before, var after] ? (before, int.Parse(after, CultureInfo.InvariantCulture)) : (step, 0);
            var (source, device) = head[^1] switch
            {
                'm' => (Mouse, Mouse),
                'p' => (Mouse, Pointer),
                't' => (Touchpad, Touchpad),
                _ => (Touchpad, Pointer),
            };
            var sighting = new ButtonSighting(head[0] == 'P', 1, ulong.Parse(head[1..^1], CultureInfo.InvariantCulture), 100 + column, 200, source, device);
            return buttons.IsRepeat(sighting) ? 'x' : '.';
        }));
        Assert.True(repeats == seen, $"{what}: {seen}");
    }
}
