namespace Zeph.Main;

/// <summary>Build switches, the cloud data location and the default player settings. Part of
/// <see cref="GlobalSettings"/>; never loaded on its own.</summary>
public sealed class Config : SettingsAsset
{
    public string version = "";
    public bool connectionServerEnabled;
    public string identityPoolId = "";
    public string identityRegion = "";
    public string storageRegion = "";
    public string bucketName = "";
    public string fileName = "";
    public string serverDataUrl = "";
    public bool musicEnabled;
    public bool soundEnabled;
    public bool vibrationEnabled;
    public bool notificationEnabled;
    public bool autoSaveDisabled;
    public bool statisticEnabled;
    public bool logEnabled;
    public bool debugComponentsEnabled;

    public string Version => version;

    public bool ConnectionServerEnabled => connectionServerEnabled;

    public string IdentityPoolId => identityPoolId;

    public string IdentityRegion => identityRegion;

    public string StorageRegion => storageRegion;

    public string BucketName => bucketName;

    public string FileName => fileName;

    /// <summary>The full address of the server-data file. Only https addresses are fetched (loopback ones too, for
    /// tests); empty means there is nothing to fetch.</summary>
    public string ServerDataUrl => serverDataUrl;

    public bool MusicEnabled => musicEnabled;

    public bool SoundEnabled => soundEnabled;

    public bool VibrationEnabled => vibrationEnabled;

    public bool NotificationEnabled => notificationEnabled;

    public bool AutoSaveDisabled => autoSaveDisabled;

    public bool LogEnabled => logEnabled;

    /// <summary>The shipped value, or on for a run started with the debug switch.</summary>
    public bool DebugComponentsEnabled => debugComponentsEnabled || RunSwitches.DebugComponents;
}
