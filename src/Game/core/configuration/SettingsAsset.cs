namespace Zeph.Main;

/// <summary>The common base of the framework's data assets.</summary>
public abstract class SettingsAsset;
