namespace Vantolo.Engine;

/// <summary>Shows a web page outside the game. Reach it through <see cref="Device.OpenUrl"/>, which checks the address.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>For a host without a browser: it only remembers the last address.</summary>
public sealed class MemoryUrlOpener : IUrlOpener
{
    public Uri? LastOpened { get; private set; }

    public void Open(Uri address) => LastOpened = address;
}
