/*
 * Keeps the hidden-object progress in one state object and saves it as it changes. Init loads that
 * state, replaces null lists, and matches the records to the scene catalogue, so it runs before
 * the progress is used. Afterwards the setters and update methods change the state and save at
 * once; an id without a record changes nothing and saves nothing. The lists and the records from
 * Find are live, so a caller that edits them has to save afterwards.
 */
using MyGame.Databases;
using Zeph.Components;
using Zeph.Main;

namespace MyGame.Ho;

/// <summary>The stored hidden-object progress. Records are looked up by scene id.</summary>
public sealed class HoModel : SaveComponent<HoState>
{
    public override string ComponentName => SaveKeys.Ho;

    public List<HoData> HoDatas => State.HoDatas;

    public List<string> InProcessHo => State.InProcessHo;

    public int MaxItemsInScene
    {
        get => State.MaxItemsInScene;
        set
        {
            State.MaxItemsInScene = value;
            SaveModel(true);
        }
    }

    public bool ShowTimer
    {
        get => State.ShowTimer;
        set
        {
            State.ShowTimer = value;
            SaveModel(true);
        }
    }

    public bool NeedShowHo
    {
        get => State.NeedShowHo;
        set
        {
            State.NeedShowHo = value;
            SaveModel(true);
        }
    }

    public bool NeedShowShop
    {
        get => State.NeedShowShop;
        set
        {
            State.NeedShowShop = value;
            SaveModel(true);
        }
    }

    /// <summary>Loads the progress and gives every catalogue scene its record, so scenes added by a content
    /// update after the first start are playable too.</summary>
    public void Init()
    {
        Initialize();
        State.HoDatas ??= [];
        State.InProcessHo ??= [];
        // Null records go first, because the loop below and Find read members of every entry.
        State.HoDatas.RemoveAll(d => d is null);
        foreach (var data in State.HoDatas)
            data.UnlockedItems ??= [];
        var ids = (DatabaseController.HoScenesDb?.Scenes ?? []).Select(s => s.Id);
        if (ProgressRecords.Reconcile(State.HoDatas, ids, d => d.Id, HoData.For))
            SaveModel(true);
    }

    public HoData? Find(string id) => State.HoDatas.Find(d => d.Id == id);

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    public void UpdatePointsForHo(string id, int points)
    {
        if (Find(id) is not { } data)
            return;
        data.Points += points;
        SaveModel(true);
    }

    public void UpdateWinsForHo(string id, int delta)
    {
        if (Find(id) is not { } data)
            return;
        // The floor holds at zero: Wins 0 with delta -1 gives max(0, -1) = 0.
        data.Wins = Math.Max(0, data.Wins + delta);
        // Only a win ends the pending forced search. Writing to State directly leaves one save for
        // both changes.
        if (delta > 0)
            State.NeedShowHo = false;
        SaveModel(true);
    }

    public void UnlockHo(string id)
    {
        if (Find(id) is not { } data)
            return;
        data.Unlocked = true;
        SaveModel(true);
    }

    protected override HoState CreateDefaultState() => HoState.Default(DatabaseController.HoScenesDb);
}
