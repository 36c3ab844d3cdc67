using Zeph.Common;
using Zeph.Engine.Core;

namespace MyGame.Tutorial.Ui;

/// <summary>The tutorial view's settings in the resources folder: the guide's three pictures.</summary>
public sealed class TutorialSettings
{
    public const string Path = "TutorialSettings";

    public string tutorialPanel = "";

    public string thinkingImage = "";

    public string joyImage = "";

    public string joyMirroredImage = "";

    public string TutorialPanel => tutorialPanel;

    public string ThinkingImage => thinkingImage;

    public string JoyImage => joyImage;

    public string JoyMirroredImage => joyMirroredImage;

    /// <summary>The settings of the loop's resources, or null (reported) when they cannot be read.</summary>
    public static TutorialSettings? Load(EngineLoop loop)
    {
        var settings = loop.Resources.Load<TutorialSettings>(Path);
        Check.IsNotNull(settings, "Tutorial Settings is not loaded");
        return settings;
    }

    public string PictureOf(CharacterType character) => character switch
    {
        CharacterType.Thinking => ThinkingImage,
        CharacterType.JoyMirrored => JoyMirroredImage,
        _ => JoyImage,
    };
}
