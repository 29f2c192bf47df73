/*
 * Maps the three tutorial keys to their illustration templates; GetPrefab reads that map through
 * the singleton Instance.
 */
namespace Vantolo.Game;

/// <summary>The catalog of templates that are asked for by key.</summary>
public sealed class PrefabList : SingletonAsset<PrefabList>
{
    public Dictionary<E_Prefab, Template> dicPrefabList { get; } = new()
    {
        [E_Prefab.Tutorial_SuccessVideo] = TutorialIllustrations.SuccessVideo,
        [E_Prefab.Tutorial_FailVideo] = TutorialIllustrations.FailVideo,
        [E_Prefab.Tutorial_Area] = TutorialIllustrations.Painting,
    };

    /// <summary>
    /// A key without an entry, such as E_Prefab.Null, yields null instead of throwing.
    /// </summary>
    public static Template? GetPrefab(E_Prefab type) => Instance.dicPrefabList.GetValueOrDefault(type);
}
