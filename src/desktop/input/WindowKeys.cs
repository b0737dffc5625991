using Brantox.Engine.Input;

namespace Brantox.Desktop;

/// <summary>
/// Keeps the window's own keys from the game: F11 and Alt+Return ask for fullscreen. A Return that went down with Alt
/// held stays the window's until it comes up, so the game never takes it for a press of its own Return, even when
/// Alt is let go first.
/// </summary>
public sealed class WindowKeys
{
    private readonly HashSet<Key> taken = [];
    private bool altDown;
    private bool altWasHeld;

    /// <summary>Fullscreen was asked for in this frame.</summary>
    public bool FullscreenAsked { get; private set; }

    /// <summary>Starts a frame's keys, with whether an Alt key is held now.</summary>
    /// <remarks>
    /// Alt held as the last frame began counts too: a quick chord can go down over two frames and come up within the
    /// second, which then sees Return go down with Alt no longer held.
    /// </remarks>
    public void BeginFrame(bool altHeld) =>
        (altDown, altWasHeld, FullscreenAsked) = (altHeld || altWasHeld, altHeld, false);

    /// <summary>An Alt key went down, before the keys that follow it.</summary>
    public void AltWentDown() => altDown = true;

    public void FullscreenKeyWentDown() => FullscreenAsked = true;

    /// <summary>Whether the game may have a key that went down, taken in the order the keys went down.</summary>
    public bool Admits(Key key)
    {
        if (key is not (Key.Return or Key.KeypadEnter))
            return true;
        // Down again without Alt: it came up in between, and is the game's once more.
        if (!altDown)
        {
            taken.Remove(key);
            return true;
        }

        taken.Add(key);
        FullscreenAsked = true;
        return false;
    }

    /// <summary>Whether the game may see a key as held.</summary>
    public bool AdmitsHeld(Key key, bool down)
    {
        if (!down)
            taken.Remove(key);
        return down && !taken.Contains(key);
    }
}
