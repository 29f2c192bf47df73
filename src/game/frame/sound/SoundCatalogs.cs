namespace Vantolo.Game;

/// <summary>The clip of each music key.</summary>
public sealed class BGMList : SingletonAsset<BGMList>
{
    public readonly Dictionary<E_BGM, AudioClip> dicBGMList = SoundCatalog.Of<E_BGM>();
}

/// <summary>The clip of each effect key.</summary>
public sealed class SFXList : SingletonAsset<SFXList>
{
    public readonly Dictionary<E_SFX, AudioClip> dicSFXList = SoundCatalog.Of<E_SFX>();
}

/// <summary>Pairs keys with the shipped sounds of their names. A key without a file is left out.</summary>
internal static class SoundCatalog
{
    public static Dictionary<TKey, AudioClip> Of<TKey>()
        where TKey : struct, Enum
    {
        var clips = new Dictionary<TKey, AudioClip>();
        foreach (var key in Enum.GetValues<TKey>())
        {
            if (AudioClip.Find(key.ToString()) is { } clip)
                clips[key] = clip;
        }

        return clips;
    }
}
