using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Platform;

namespace MyGame.Platform;

/// <summary>Runs the game's loop in a window or headless.</summary>
public interface IGameHost : IDisposable
{
    EngineLoop Loop { get; }

    /// <summary>Set when the game asks to quit; the host ends its loop after the frame.</summary>
    bool QuitRequested { get; set; }

    /// <summary>Runs frames until <paramref name="frames"/> have run (when given) or the game quits.</summary>
    void Run(int? frames);

    /// <summary>Taps queued here reach the game as a player's would, ahead of any real input.</summary>
    ScriptedInput Taps { get; }

    /// <summary>Full screen or windowed; the settings window's switch and the window keys change it.</summary>
    IWindowMode Window { get; }

    /// <summary>Writes the last drawn frame as PNG; false where there is nothing drawn (headless).</summary>
    bool SaveScreenshot(string path);

    /// <summary>Asks before each frame for a file the drawn frame is written to as PNG (null: none); false where
    /// nothing is drawn (headless).</summary>
    bool WritePicturesOfFrames(Func<string?> pictureOfFrame);
}
