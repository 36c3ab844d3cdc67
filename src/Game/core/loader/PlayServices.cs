using Zeph.Engine.Core;
using Zeph.Engine.Resources;

namespace Zeph.Main.Loading;

/// <summary>
/// The platform service objects that start when the player first presses play: the attribution analytics and,
/// where a platform has one, the social login. They are made once per process and kept across scenes, so a second
/// press or a restart of the game makes no second copy.
/// </summary>
public static class PlayServices
{
    public const string SocialLoginTemplate = "Services/SocialLogin";
    public const string AttributionTemplate = "Services/Attribution";

    private static SceneObject? _socialLogin;
    private static SceneObject? _attribution;

    public static void StartOnce(EngineLoop loop)
    {
        // The social login is optional: a platform without it has no template.
        if (!IsLive(_socialLogin, loop) && loop.Templates.Exists(SocialLoginTemplate))
            _socialLogin = Keep(loop, loop.Templates.Instantiate(SocialLoginTemplate));
        if (!IsLive(_attribution, loop))
            _attribution = Keep(loop, loop.Templates.Instantiate(AttributionTemplate));
    }

    public static void Register(TemplateRegistry templates) =>
        templates.Register(AttributionTemplate, root => root.Add<AttributionService>());

    // An object left by another loop in this process (a test, an earlier run) does not count.
    private static bool IsLive(SceneObject? obj, EngineLoop loop) => obj is { IsAlive: true } && obj.Loop == loop;

    private static SceneObject? Keep(EngineLoop loop, SceneObject? obj)
    {
        if (obj is not null)
            loop.Scenes.KeepAcrossScenes(obj);
        return obj;
    }
}
