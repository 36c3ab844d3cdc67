namespace Zeph.Engine.Input;

/// <summary>A device (or a script) that reports one snapshot per frame.</summary>
public interface IInputSource
{
    InputSnapshot Poll();
}
