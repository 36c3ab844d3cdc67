namespace Zeph.Engine.Desktop;

/// <summary>
/// The bytes of picture pixels (mipmaps included) the GL driver holds for this process's textures. A software
/// renderer keeps them in the process's own memory, so benchmarks run on one can tell them from the rest.
/// </summary>
public static class TextureMemory
{
    private static long _heldBytes;

    public static long HeldBytes => Interlocked.Read(ref _heldBytes);

    internal static void Add(long bytes) => Interlocked.Add(ref _heldBytes, bytes);
}
