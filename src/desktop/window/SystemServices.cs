/*
 * Passes clipboard text and web addresses to SDL; a null clipboard text is read as empty, and an
 * address that will not open only logs a warning.
 */
namespace Vantolo.Desktop;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

/// <summary>Opens addresses in the player's browser.</summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"No browser would open {address}: {SDL_GetError()}");
    }
}
