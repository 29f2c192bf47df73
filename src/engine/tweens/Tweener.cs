namespace Vantolo.Engine;

/// <summary>Advances the playing tweens once a frame.</summary>
public static class Tweener
{
    private const int DefaultCapacity = 256;

    private static List<Tween> Playing => App.State<List<Tween>>();

    /// <summary>Makes room for the usual number of tweens, so that the list need not grow in play.</summary>
    public static void Initialize() => Playing.EnsureCapacity(DefaultCapacity);

    /// <summary>Stops every tween that belongs to the node.</summary>
    public static void StopTweens(this Node node)
    {
        foreach (var tween in Playing)
        {
            if (tween.Owner == node)
                tween.Stop();
        }
    }

    internal static void Add(Tween tween)
    {
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        Playing.Add(tween);
    }

    internal static void Advance()
    {
        var playing = Playing;
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            try
            {
                if (playing[i].IsPlaying)
                    playing[i].Advance();
            }
            catch (Exception error)
            {
                playing[i].Stop();
                Log.Error(error);
            }
        }

        playing.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }
}
