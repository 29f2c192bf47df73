namespace Vantolo.Game;

/// <summary>The base of the catalogs of which the game has one; a catalog fills its table as it is constructed.</summary>
public abstract class SingletonAsset<T>
    where T : SingletonAsset<T>, new()
{
    public static T Instance => App.State<T>();
}
