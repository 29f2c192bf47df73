namespace Vantolo.Engine;

/// <summary>Keeps the random identifier by which the server knows this device.</summary>
internal static class DeviceIdentity
{
    public static string LoadOrCreate(DataFile file)
    {
        if (file.Read<string>() is { Length: > 0 } known)
            return known;

        var id = Guid.NewGuid().ToString("N");
        file.Write(id);
        return id;
    }
}
