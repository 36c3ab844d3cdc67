using MyGame.Databases;
using MyGame.Quests.Db;
using MyGame.Windows;
using MyGame.Tutorial;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Time;
using Zeph.Main.Windows;

namespace MyGame.Ho;

/// <summary>
/// Owns the hidden-object progress, starts search levels, opens scenes (now, or after the chapter countdown) and
/// chooses what a win awards.
/// </summary>
/// <remarks>
/// Only the pending forced search in "kitchen" starts free, and it is never refused for energy: it is the one way
/// out of the loader for a new player. The chapter countdown is written at once with the timers, and reconciled
/// with them at start, so a kill can neither lose it nor leave it running without its scene.
/// </remarks>
public sealed class HoController : IHoController
{
    public const string ForcedSceneId = "kitchen";
    public const string BuyEnergyTrigger = "buy_energy";

    private readonly HoModel _model = new();
    private List<string> _boosters = [];
    private string _droppedItem = "";
    private string _currentQuest = "";
    private HoScenesDb.SceneData? _data;
    private ITimeManager? _time;
    private ISceneLoaderManager? _scenes;

    public event Action<string>? OnHoUnlocked;

    public int MaxItemsInScene
    {
        get => _model.MaxItemsInScene;
        set => _model.MaxItemsInScene = value;
    }

    public List<string> Boosters => _boosters;

    public List<HoData> HoDatas => _model.HoDatas;

    /// <summary>Scenes whose opening countdown runs.</summary>
    public List<string> InProcessHo => _model.InProcessHo;

    public bool NeedShowShop => _model.NeedShowShop;

    public string DroppedItem
    {
        get => _droppedItem;
        set => _droppedItem = value ?? "";
    }

    public string CurrentQuest
    {
        get => _currentQuest;
        set => _currentQuest = value ?? "";
    }

    public HoScenesDb.SceneData? CurrentData
    {
        get => _data;
        set => _data = value;
    }

    /// <summary>Whether levels run against the clock: once the story brings the clock in, unless the player
    /// chose relaxed play (which keeps the story's choice for when it is switched off again).</summary>
    public bool ShowTimer
    {
        get => _model.ShowTimer && !Relaxed;
        set => _model.ShowTimer = value;
    }

    public bool NeedShowHo
    {
        get => _model.NeedShowHo;
        set => _model.NeedShowHo = value;
    }

    private static bool Rethrow => EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions;

    private static HoScenesDb.SceneData? SceneOf(string id) => DatabaseController.HoScenesDb?.Scenes.Find(s => s.Id == id);

    public void Init()
    {
        _model.Init();
        _boosters = [];
        _data = null;
        _time = BaseLoaderComponents.TimeManager;
        if (_time is not null)
            _time.OnEventEnd += OnTimerEnd;
        _scenes = SceneLoaderManager.Instance;
        if (_scenes is not null)
            _scenes.OnSceneAnimationFinished += StartHoTutorial;
        ReconcileCountdowns();
    }

    public void PrepareClear()
    {
        if (_time is not null)
            _time.OnEventEnd -= OnTimerEnd;
        if (_scenes is not null)
            _scenes.OnSceneAnimationFinished -= StartHoTutorial;
        _time = null;
        _scenes = null;
        _model.PrepareClear();
    }

    public void Clear() => _model.Clear();

    public void SelectBooster(string id)
    {
        if (!_boosters.Contains(id))
            _boosters.Add(id);
    }

    public void UnSelectBooster(string id) => _boosters.Remove(id);

    public void UpdatePointForHo(string id, int points) => _model.UpdatePointsForHo(id, points);

    public void UpdateWinsForHo(string id, int delta) => _model.UpdateWinsForHo(id, delta);

    public HoData? GetHoData(string id) => _model.Find(id);

    public int GetWinsCount(string hoId) => _model.Find(hoId)?.Wins ?? -1;

    public int GetStars(string hoId) =>
        SceneOf(hoId) is { } scene && _model.Find(hoId) is { } data ? StarThresholds.Of(scene).StarsFor(data.Points) : 0;

    public int GetEarnedStars(string hoId, int points) =>
        SceneOf(hoId) is { } scene && _model.Find(hoId) is { } data ? StarThresholds.Of(scene).Earned(data.Points, points) : 0;

    public void SetChance(string id)
    {
        if (_model.Find(id) is not { } data)
            return;
        data.Chance = data.Chance == 1f ? 0.75f : 1f;
        _model.SaveModel(true);
    }

    private static bool Relaxed => BaseLoaderComponents.Settings.RelaxedMode;

    public bool LoadHo(HoScenesDb.SceneData ho, string questId)
    {
        if (!Check.IsNotNull(ho, "A search level was asked for without a scene."))
            return false;
        if (_scenes is { IsTransition: true })
        {
            Log.Warning($"The search of '{ho.Id}' was asked for during a scene change; it is not started.");
            return false;
        }
        var forced = _model.NeedShowHo && ho.Id == ForcedSceneId;
        if (Relaxed)
            RelaxedPlayLessons.Pass(Game.Tutorial);
        var cost = Relaxed ? 0 : DatabaseController.BalanceDb?.HoStartCost ?? 0;
        if (!forced && Game.Player.CurrentEnergy < cost)
        {
            RefuseForEnergy();
            return false;
        }
        Game.Player.UpdateEnergy(forced ? 0 : -cost);
        _currentQuest = questId ?? "";
        _data = ho;
        if (Check.IsNotNull(_scenes, "No scene loader: the search scene cannot be loaded."))
        {
            // The level's pictures load while the curtain closes.
            if (EngineLoop.HasCurrent)
                Ui.HoLevelPreload.Begin(EngineLoop.Current, ho);
            _scenes!.LoadScene(StaticVariables.Ho);
        }
        return true;
    }

    public void UnlockHo(string id)
    {
        if (_model.InProcessHo.Contains(id))
            return;
        _model.UnlockHo(id);
        SafeRaise.Raise(OnHoUnlocked, id, Rethrow);
    }

    public void UnlockHoHub(string hubId)
    {
        GameCore.Log("unlock hub " + hubId);
        if (SceneOf(hubId) is not { } scene || !Game.Hub.IsHubComplete)
            return;
        if (_model.InProcessHo.Contains(hubId) || _model.Find(hubId) is not { Unlocked: false })
            return;
        if (_time is null)
        {
            Log.Error($"No time manager: the countdown of '{hubId}' cannot start.");
            return;
        }
        // An event left with this id (a kill before its scene was recorded) is taken over, not doubled.
        if (!_time.RegisterEvent(hubId, Math.Max(0, scene.Timer), true, true) && !_time.IsExistEvent(hubId))
            return;
        _model.InProcessHo.Add(hubId);
        SaveWithTimers();
    }

    public void LockHoHub(string hubId)
    {
        if (SceneOf(hubId) is null || !Game.Hub.IsHubComplete || _model.Find(hubId) is not { } data)
            return;
        data.Unlocked = false;
        _time?.UnRegisterEvent(hubId, false);
        _model.InProcessHo.RemoveAll(id => id == hubId);
        SaveWithTimers();
    }

    public void UnlockSceneItem(string id, int idx)
    {
        if (_data is null || _model.Find(_data.Id) is not { } data)
            return;
        var met = data.UnlockedItems.Find(u => u.Id == id);
        if (met is null)
            data.UnlockedItems.Add(new UnlockedItemData { Id = id, Idxs = [idx] });
        else if (!met.Idxs.Contains(idx))
            met.Idxs.Add(idx);
        _model.SaveModel(false);
    }

    public void GetDroppedItem(string presetItem)
    {
        _droppedItem = "";
        if (!string.IsNullOrEmpty(presetItem))
        {
            _droppedItem = presetItem;
            return;
        }
        if (!string.IsNullOrEmpty(_currentQuest))
        {
            var quest = Game.Quests.GetQuestData(_currentQuest);
            if (quest is { Type: QuestType.CollectItem })
            {
                if (quest.Tasks.Count > 0)
                {
                    _droppedItem = quest.Tasks[0].Id;
                    return;
                }
                Log.Warning($"Quest '{quest.Id}' collects items but has no task; the scene's own drops are used.");
            }
        }
        var held = (_data?.DroppedItems ?? []).Where(id => Game.Items.GetItemCount(id) >= 0).ToList();
        if (held.Count > 0)
            _droppedItem = held[Random(held.Count)];
    }

    /// <summary>The end of a timer: opens the scene whose countdown it was.</summary>
    public void OnTimerEnd(string eventId)
    {
        if (!_model.InProcessHo.Contains(eventId))
            return;
        _time?.UnRegisterEvent(eventId, false);
        _model.InProcessHo.RemoveAll(id => id == eventId);
        _model.UnlockHo(eventId);
        SafeRaise.Raise(OnHoUnlocked, eventId, Rethrow);
    }

    /// <summary>After every scene change: the search scene tells the tutorial which scene and which play it is.</summary>
    public void StartHoTutorial(string sceneId)
    {
        if (sceneId != StaticVariables.Ho || _data is null)
            return;
        Game.Tutorial.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ho_{0}_{1}", _data.Id, GetWinsCount(_data.Id)));
    }

    private static int Random(int count) => GameCore.Instance?.GetRandomValue(count) ?? 0;

    private void RefuseForEnergy()
    {
        if (_model.NeedShowShop)
        {
            WindowsManager.Instance?.ShowWindow(WindowNames.Shop, new Options { Data = new ShopWindowData { IsTutorial = true } });
            return;
        }
        Game.Tutorial.Show(BuyEnergyTrigger);
        _model.NeedShowShop = true;
    }

    /// <summary>The countdown list and the timers are only right together, so both are written and flushed.</summary>
    private void SaveWithTimers()
    {
        if (GameCore.Instance is { } core)
            core.Save(true, false);
        else
            _model.SaveModel(true);
    }

    /// <summary>Puts the countdown list and the stored timers back in step after a kill between their writes.</summary>
    private void ReconcileCountdowns()
    {
        if (_time is null)
            return;
        var changed = false;
        foreach (var id in _model.InProcessHo.Distinct().ToList())
        {
            if (_time.IsExistEvent(id))
                continue;
            changed = true;
            if (SceneOf(id) is { IsFinal: true } scene && _model.Find(id) is { Unlocked: false })
            {
                Log.Warning($"The opening countdown of '{id}' was lost; it starts again.");
                _time.RegisterEvent(id, Math.Max(0, scene.Timer), true, true);
            }
            else
            {
                _model.InProcessHo.RemoveAll(x => x == id);
            }
        }
        foreach (var scene in DatabaseController.HoScenesDb?.Scenes ?? [])
        {
            if (scene.IsFinal && _time.IsExistEvent(scene.Id) && !_model.InProcessHo.Contains(scene.Id)
                && _model.Find(scene.Id) is { Unlocked: false })
            {
                _model.InProcessHo.Add(scene.Id);
                changed = true;
            }
        }
        if (_model.InProcessHo.Count != _model.InProcessHo.Distinct().Count())
        {
            var distinct = _model.InProcessHo.Distinct().ToList();
            _model.InProcessHo.Clear();
            _model.InProcessHo.AddRange(distinct);
            changed = true;
        }
        if (changed)
            SaveWithTimers();
    }
}
