namespace Vantolo.Game;

/// <summary>The base of the services of which the game has one. The first to be created stays the service.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    /// <summary>The registered service, else one found in the scenes, else a new one that outlives scene changes.</summary>
    public static T Instance => Living ?? (_instance = Scenes.FindAll<T>().FirstOrDefault() ?? Create());

    private static T? _instance
    {
        get => App.State<Registration>().Service;
        set => App.State<Registration>().Service = value;
    }

    private static T? Living => _instance is { IsDestroyed: false } service ? service : null;

    protected override void OnCreated() => _instance = Living ?? (T)this;

    private static T Create() => Scenes.Persistent.Add(new Node(typeof(T).Name)).Add(new T());

    private sealed class Registration
    {
        public T? Service { get; set; }
    }
}
