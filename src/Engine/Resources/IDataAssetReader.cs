namespace Zeph.Engine.Resources;

/// <summary>Turns the JSON text of a data asset into its record; null when the text cannot be read as one.</summary>
public interface IDataAssetReader
{
    object? Read(string json, Type type);
}
