using MyGame.Databases;
using MyGame.Narrative.Db;
using Zeph.Engine.Core;

namespace MyGame.Narrative;

/// <summary>Starts rasterising a dialog's character pictures on worker threads when it opens, so the first
/// phrases do not wait for them.</summary>
public static class NarrativePictures
{
    public static void Preload(EngineLoop loop, IEnumerable<DialogsDb.PhraseData> phrases)
    {
        if (DatabaseController.CharactersDb is not { } characters)
            return;
        var ids = phrases.SelectMany(p => new[] { p.CharacterId, p.OtherCharacterId }).Where(id => !string.IsNullOrEmpty(id)).Distinct();
        var paths = ids.Select(characters.Find).OfType<CharactersDb.CharacterData>().SelectMany(c => c.Pictures())
            .Where(loop.Resources.Exists).ToList();
        _ = loop.Pictures.PreloadAsync(paths);
    }
}
