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
    public LoaderBed(bool consentGiven = true)
    {
        Bed.Host.Loop.Scenes.Register(new LoaderScene());
        if (consentGiven)
            Bed.Store.SetString(SaveKeys.Gdpr, """{"Applied":true,"ConsentVersion":1,"AppliedAtUtc":""}""");
    }

    public GameTestBed Bed { get; } = new();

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
