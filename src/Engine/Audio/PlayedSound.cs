namespace Zeph.Engine.Audio;

/// <summary>A one-shot sound a recording device was asked to play.</summary>
public readonly record struct PlayedSound(string Path, float Volume);
