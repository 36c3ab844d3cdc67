namespace Zeph.Main.Windows;

/// <summary>The full-screen input blocker raised while a window animates.</summary>
public interface IOverlapObject
{
    void Show();

    void Hide();
}
