namespace Vantolo.Game;

/// <summary>A set of rule pages, and what follows them.</summary>
public interface ITutorial
{
    TutorialData[] GetTutorialData();

    /// <summary>The last page has been read and its popup has closed.</summary>
    void OnTutorialEnd();
}

/// <summary>One rule page: the term of its text, and the illustration above it.</summary>
public readonly record struct TutorialData(string descKey, E_Prefab tutorialPrefab = E_Prefab.Null);
