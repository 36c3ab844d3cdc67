using System.Numerics;
using MyGame.Scenes;
using Zeph.Components;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Loading;

namespace MyGame.Tests.Support;

/// <summary>The game's own Loader scene on the test bed: logo, consent, loading and the play panel.</summary>
public sealed class LoaderBed : IDisposable
{
    /// <param name="bed">A bed of the test's own making (a store on disk, say); an in-memory one by default.</param>
    public LoaderBed(bool consentGiven = true, GameTestBed? bed = null)
    {
        Bed = bed ?? new GameTestBed();
        Bed.Host.Loop.Scenes.Register(new LoaderScene());
        if (consentGiven)
            Bed.Preferences.SetString(SaveKeys.Gdpr, """{"Applied":true,"ConsentVersion":1,"AppliedAtUtc":""}""");
    }

    public GameTestBed Bed { get; }

    public Loader Loader => Bed.Host.Loop.Scenes.FindFirst<Loader>() ?? throw new InvalidOperationException("No loader.");

    public LoaderObject Panel =>
        Bed.Host.Loop.Scenes.FindFirst<LoaderObject>(includeInactive: true) ?? throw new InvalidOperationException("No play panel.");

    /// <summary>The play button's centre on the screen.</summary>
    public Vector2 PlayButtonAt
    {
        get => Panel.playButton!.Owner.Get<UiRect>()!.ScreenRect.Center;
    }

    public LoaderBed Open()
    {
        Bed.Host.Loop.Scenes.LoadNow(SceneNames.Loader);
        return this;
    }

    /// <summary>Runs until the panel has faded in and takes input.</summary>
    public LoaderBed RunToPanel()
    {
        if (!Bed.Host.RunUntil(() => Bed.Host.Loop.Scenes.FindFirst<LoaderObject>() is { IsReady: true }, maxFrames: 1200))
            throw new InvalidOperationException("The play panel never became ready.");
        return this;
    }

    public void TapPlay()
    {
        Bed.Host.Input.Tap(PlayButtonAt);
        Bed.Host.Step(3);
    }

    public void Dispose() => Bed.Dispose();
}
