using System.Globalization;

namespace MyGame.Narrative.Db;

/// <summary>What happens when a phrase is shown.</summary>
public enum EventType
{
    None = 0,

    /// <summary>The player is asked for a name.</summary>
    EnterName = 1,

    /// <summary>The quest the phrase names is previewed.</summary>
    ShowQuest = 2,
}

/// <summary>The dialogs and comic captions, at "Databases/Dialogs". A phrase's text key is built from the dialog
/// id and the phrase's 1-based number.</summary>
public sealed class DialogsDb
{
    public List<DialogData> Dialogs = [];

    /// <summary>The first dialog with the id, or null.</summary>
    public DialogData? Find(string? id) => id is null ? null : Dialogs.Find(d => d is not null && d.Id == id);

    /// <summary>The text key of phrase <paramref name="number"/> (1-based) of a dialog.</summary>
    public static string TextKey(string dialogId, int number) =>
        string.Format(CultureInfo.InvariantCulture, "str_{0}_{1}", dialogId, number);

    /// <summary>The name label of a character.</summary>
    public static string PersonKey(string characterId) => "str_dialog_person_" + characterId;

    /// <summary>Authoring: appends a dialog named after the new count.</summary>
    public DialogData CreateItem()
    {
        var dialog = new DialogData { Id = string.Format(CultureInfo.InvariantCulture, "Dialog_{0}", Dialogs.Count + 1) };
        Dialogs.Add(dialog);
        return dialog;
    }

    public sealed class DialogData
    {
        /// <summary>Also the first part of every phrase's text key.</summary>
        public string Id = "";

        public List<PhraseData> Phrases = [];

        /// <summary>Authoring: appends an empty phrase named after the new count, spoken on the right.</summary>
        public PhraseData CreatePhrase()
        {
            var phrase = new PhraseData { Id = string.Format(CultureInfo.InvariantCulture, "Phrase_{0}", Phrases.Count + 1) };
            Phrases.Add(phrase);
            return phrase;
        }
    }

    public sealed class PhraseData
    {
        /// <summary>Authoring only.</summary>
        public string Id = "";

        /// <summary>The speaker, a characters-catalogue id.</summary>
        public string CharacterId = "";

        public string Emotion = "";

        /// <summary>The speaker stands on the left.</summary>
        public bool IsLeft;

        public EventType Event;

        /// <summary>The quest previewed with <see cref="EventType.ShowQuest"/>.</summary>
        public string QuestId = "";

        /// <summary>The listener on the other side; empty for nobody.</summary>
        public string OtherCharacterId = "";

        public string OtherCharacterEmotion = "";
    }
}
