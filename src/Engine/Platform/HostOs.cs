namespace Zeph.Engine.Platform;

/// <summary>The desktop systems whose folder conventions <see cref="AppFolders"/> knows.</summary>
public enum HostOs
{
    Linux,
    Windows,
    MacOs,
}
