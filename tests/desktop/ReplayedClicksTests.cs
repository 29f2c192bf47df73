using System.Numerics;
using Vantolo.Engine;

namespace Vantolo.Desktop.Tests;

/// <summary>The shapes of what the window reads of a button, told apart as copies and as the player's own presses.</summary>
public sealed class ReplayedClicksTests
{
    /// <summary>
    /// Each row is a button's presses (P) and releases (R), each at a millisecond as the window read it, and the
    /// events that are copies.
    /// </summary>
    [Theory]
    [InlineData("a click copied at once", "P0 R0.01 P0.2 R0.21", "..xx")]
    [InlineData("a copy read two frames later on a busy machine", "P0 R0.01 P40 R40.01", "..xx")]
    [InlineData("a touchpad's double tap, whose first press is held", "P0 R120 P120.01 R120.02 P120.2 R120.21", "....xx")]
    [InlineData("a hand's quick double click", "P0 R60 P150 R210", "....")]
    [InlineData("a hand's click soon after a quick one", "P0 R5 P180 R240", "....")]
    [InlineData("a second click elsewhere", "P0 R0.01 P0.2 R0.21", "....", 1f)]
    public void A_copy_is_a_press_released_at_once_and_pressed_again_soon_after_at_the_same_pixel(
        string what, string events, string copies, float secondPixelOffset = 0f)
    {
        var clicks = new ReplayedClicks();
        var seen = string.Concat(events.Split(' ').Select((step, index) =>
        {
            var pixel = new Vector2(index >= 2 ? 10f + secondPixelOffset : 10f, 20f);
            var nanoseconds = (ulong)(double.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture) * 1_000_000);
            return clicks.IsCopy(MouseButton.Left, step[0] == 'P', pixel, nanoseconds + 1_000_000_000) ? 'x' : '.';
        }));
        Assert.True(copies == seen, $"{what}: {seen}");
    }
}
