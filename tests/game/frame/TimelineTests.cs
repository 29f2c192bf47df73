/*
 * Builds tween timelines from clips and checks what the resulting sequences do to a node. A
 * timeline has an owner and tracks, a track has a target and clip containers, and GetSequence
 * turns the usable clips into a sequence that plays on Restart. Most checks therefore prepare a
 * sequence, start it, run the game and read the node's position, colour or alpha.
 */
namespace Vantolo.Game.Tests;

public sealed class TimelineTests
{
    private static readonly Vector3 Goal = new(20f, 30f, 40f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_animates_when_played_and_not_when_prepared(bool isFrom)
    {
        using var game = new TestGame();
        TweenTimelineClip[] clips =
        [
            new TweenTimelineClip_LocalMove { position = Goal },
            new TweenTimelineClip_Scale { scale = Goal },
            new TweenTimelineClip_Fade { alpha = 0.2f },
            new TweenTimelineClip_Move { position = Goal },
            new TweenTimelineClip_Color { color = Color.Black },
            new TweenTimelineClip_AnchoredPosition { position = Goal.XY() },
            new TweenTimelineClip_Rotate { eulerAngle = Goal },
            new TweenTimelineClip_LocalRotate { eulerAngle = Goal },
            new TweenTimelineClip_PunchPosition { punch = Goal },
            new TweenTimelineClip_PunchRotation { punch = Goal },
            new TweenTimelineClip_PunchScale { punch = Goal },
            new TweenTimelineClip_ShakePosition { strength = Goal },
            new TweenTimelineClip_ShakeRotation { strength = Goal },
            new TweenTimelineClip_ShakeScale { strength = Goal },
        ];
        // The list follows the order of ClipType, so a new kind fails here until it has a clip
        // above.
        Assert.Equal(Enum.GetValues<ClipType>(), clips.Select(clip => clip.ClipType));

        foreach (var clip in clips)
        {
            var node = game.Show(new Node());
            var shape = node.Add(new Shape());
            node.Rect.AnchoredPosition = new Vector2(5f, 7f);
            var before = (node.LocalMatrix, shape.Color);
            (clip.duration, clip.isFrom) = (1f, isFrom);

            var sequence = new TweenTimelineSequence(node).With(node, clip).GetSequence()!;
            game.Step();
            // This matters most with isFrom, where playing starts from the clip's value: preparing
            // must not jump there yet.
            Assert.True(before == (node.LocalMatrix, shape.Color), $"Preparing {clip.ClipType} disturbed its target.");
            sequence.Restart();
            // The look comes a quarter of the way through, since punches and shakes come back to
            // rest at the end.
            game.Run(0.25f);
            Assert.True(before != (node.LocalMatrix, shape.Color), $"{clip.ClipType} did nothing.");
        }
    }

    [Fact]
    public void Clips_start_at_their_times_and_a_prepared_sequence_plays_the_same_each_time()
    {
        using var game = new TestGame();
        var node = game.Show(new Node());
        // The first move runs from 0 to 0.3 s along X only. The second runs from 0.5 to 0.8 s and
        // adds Goal to where the node then is: (20, 0, 0) + (20, 30, 40) = (40, 30, 40).
        var sequence = new TweenTimelineSequence(node).With(
            node,
            new TweenTimelineClip_LocalMove { duration = 0.3f, position = Goal, axis = Axes.X },
            new TweenTimelineClip_LocalMove { startTime = 0.5f, duration = 0.3f, position = Goal, isRelative = true })
            .GetSequence()!;
        Assert.Equal(0.8f, sequence.Duration, 0.001f);

        for (var play = 0; play < 2; play++)
        {
            // Restart has to bring the node back to its start, or the Y and Z added by the
            // relative move would carry over into the second play.
            sequence.Restart();
            game.Run(0.4f);
            Assert.Equal(new Vector3(20f, 0f, 0f), node.LocalPosition);
            game.Run(0.5f);
            Assert.Equal(new Vector3(40f, 30f, 40f), node.LocalPosition);
        }
    }

    [Fact]
    public void A_fade_prefers_the_group_and_unusable_or_muted_clips_make_no_sequence()
    {
        using var game = new TestGame();
        var node = game.Show(new Node());
        var group = node.Add(new CanvasGroup());
        var timeline = new TweenTimelineSequence(node).With(node, new TweenTimelineClip_Color(), new TweenTimelineClip_Fade());
        var fades = timeline.tracks[0].GetClipContainer(ClipType.Fade)!;
        var addable = timeline.tracks[0].GetAddableClipContainers();
        Assert.Equal([ClipType.Fade, ClipType.LocalMove], addable[..2].Select(container => container.ClipType));
        fades.isMute = true;
        // The colour clip finds no shape to tint and the fade is muted, so nothing is left to
        // play.
        Assert.Null(timeline.GetSequence());

        fades.isMute = false;
        var shape = node.Add(new Shape());
        // The new shape would make the colour clip usable, so its container goes first; what is
        // left shows that the fade picks the group over the shape.
        timeline.tracks[0].containers.RemoveAt(0);
        timeline.PlayOnce();
        game.Step();
        Assert.Equal((0f, 1f), (group.Alpha, shape.Alpha));
    }

    [Fact]
    public void Tracks_find_their_targets_again_by_path_under_a_new_owner()
    {
        using var game = new TestGame();
        var first = new Node("a", new Node("panel", new Node("icon")));
        var second = new Node("b", new Node("panel", new Node("icon")));
        var timeline = new TweenTimelineSequence(first);
        var track = timeline.AddTrack(first.Find("panel/icon")!);
        // The node lies outside the owner's tree, so the track gets no target.
        Assert.True(timeline.AddTrack(second).isEmpty);

        // The path stored under the first owner is looked up again under the new one, which has
        // the same layout; an owner without that path leaves the track empty.
        timeline.SetTweenOwner(second);
        Assert.Equal(("panel/icon", second.Find("panel/icon")), (track.targetPath, track.targetObject));
        timeline.SetTweenOwner(new Node());
        Assert.True(track.isEmpty);
    }
}
