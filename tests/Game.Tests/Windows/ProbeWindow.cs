using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

/// <summary>A window that counts what happens to it and, when its data asks, closes itself while initialised.</summary>
public sealed class ProbeWindow : BaseWindow
{
    public sealed class Data
    {
        public bool CloseAtOnce;
    }

    public int Initialized { get; private set; }

    public int BackFromBlackout { get; private set; }

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        Initialized++;
        if (data is Data { CloseAtOnce: true })
            Closed();
    }

    public override void ShowFromBlackout() => BackFromBlackout++;
}
