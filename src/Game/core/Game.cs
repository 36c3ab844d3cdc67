using Zeph.Main;

namespace MyGame;

/// <summary>
/// The game's component registry: creates, initialises, starts and tears down every game controller in the fixed
/// order of each step, after the framework components, and publishes them through static accessors.
/// </summary>
public sealed class Game : BaseLoaderComponents
{
    public Game(GameCore core) : base(core)
    {
    }

    public override void TryColdStart() => base.TryColdStart();

    public override void Create() => base.Create();

    public override void Init() => base.Init();

    public override void Start() => base.Start();

    public override void PrepareClear() => base.PrepareClear();

    public override void Clear() => base.Clear();
}
