namespace Vantolo.Engine;

/// <summary>What analytics and push messaging stand on.</summary>
public interface ICloudServices
{
    /// <summary>Starts the services' core for the named environment. A core that needs no start does nothing.</summary>
    Task InitializeAsync(string environment) => Task.CompletedTask;

    /// <summary>Checks, and where it can fixes, what the services need. True when they are available.</summary>
    Task<bool> CheckAndFixDependenciesAsync();
}

/// <summary>The local services need nothing, so they are always available.</summary>
public sealed class LocalCloudServices : ICloudServices
{
    public Task<bool> CheckAndFixDependenciesAsync() => Task.FromResult(true);
}
