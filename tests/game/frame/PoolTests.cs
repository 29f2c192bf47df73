/*
 * Checks that the object pool resets and reuses copies, ignores outdated returns and refills
 * itself, with a fresh game per test because xUnit builds the class anew for each.
 */
namespace Vantolo.Game.Tests;

public sealed class PoolTests : IDisposable
{
    private static readonly Template Piece = new("Piece", () => Ui.Area(10, 10).Scaled(2f));

    private readonly TestGame game = new();

    private static ObjectGenerator Pool => ObjectGenerator.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_copy_is_reused_as_the_template_built_it_but_never_a_destroyed_one()
    {
        var first = Pool.GenerateObject(Piece, null);
        first.Scaled(5f).At(40, 40).Turned(30);
        Pool.UnActiveObject(first);
        // Giving back twice must not store the copy twice, or the later request for a second copy
        // would get this same one while it is in use.
        Pool.UnActiveObject(first);

        Assert.Same(first, Pool.GenerateObject(Piece, null));
        Assert.Equal(new Vector3(2f, 2f, 1f), first.LocalScale);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (first.LocalPosition, first.Rotation));
        Assert.NotSame(first, Pool.GenerateObject(Piece, null));

        Pool.UnActiveObject(first);
        first.Destroy();
        Assert.True(Pool.GenerateObject(Piece, null).ActiveInHierarchy);
    }

    [Fact]
    public void A_late_give_back_leaves_the_next_user_alone_and_a_foreign_object_is_destroyed()
    {
        var copy = Pool.GenerateObject(Piece, null);
        var lease = Pool.GetLease(copy);
        Pool.ReturnActivatingObjects();
        Assert.Same(copy, Pool.GenerateObject(Piece, null));
        // The lease belongs to the earlier use, so returning it now must not switch off the copy
        // its next user holds.
        Pool.UnActiveObject(lease);
        Assert.True(copy.ActiveInHierarchy);

        var foreign = game.Show(new Node());
        Pool.UnActiveObject(foreign);
        Assert.True(foreign.IsDestroyed);
    }

    [Fact]
    public void Making_copies_in_advance_counts_only_inactive_ones()
    {
        Pool.GenerateObject(Piece, null);
        Pool.GenerateInAdvance(Piece, 2);
        // Two idle copies exist by now, so asking for 3 makes one more; the copy in use neither
        // counts nor sits under the pool's node.
        Pool.GenerateInAdvance(Piece, 3);
        Assert.Equal(3, Pool.Node.Children.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void An_effect_waits_flies_calls_back_and_returns_to_the_pool(int points)
    {
        // The last point is (1, 1) whatever the count, so one expected position fits.
        var path = Enumerable.Range(0, points).Select(i => new Vector3(i == points - 1 ? 1f : 0.2f * i, 1f, 0f)).ToArray();
        var arrivals = 0;
        var effect = EffectManager.Instance.PlayEffect(
            Piece, path, 1f, 0.5f, 0.5f, Ease.InBack, () => arrivals++, isOnPopup: true);

        // The three times add up to 2 s: 0.4 s falls in the wait, 1.7 s after the arrival and 2.2
        // s past the return.
        game.Run(0.4f);
        Assert.False(effect.Active);
        game.Run(1.3f);
        Assert.Equal((1, new Vector3(360f, 640f, 0f), true), (arrivals, effect.Position, effect.Active));
        game.Run(0.5f);
        Assert.Same(Pool.Node, effect.Parent);
    }
}
