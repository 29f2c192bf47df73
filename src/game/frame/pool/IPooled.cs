namespace Vantolo.Game;

/// <summary>A component on a pooled copy's root that must tell being given back from merely being hidden.</summary>
public interface IPooled
{
    void OnReturnedToPool();
}
