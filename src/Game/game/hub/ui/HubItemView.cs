using Zeph.Engine.Core;

namespace MyGame.Hub.Ui;

/// <summary>Marks the scene objects that are hub items' looks.</summary>
public sealed class HubItemView : Component
{
}
