namespace MyGame.Saga;

/// <summary>The saga map's pictures.</summary>
public static class SagaArt
{
    public const string Map = "art/ui/saga/map.svg";
    public const string CardUnlocked = "art/ui/saga/card_unlocked.svg";
    public const string CardLocked = "art/ui/saga/card_locked.svg";
    public const string CardFinal = "art/ui/saga/card_final.svg";
    public const string ItemBack = "art/ui/saga/item_back.svg";

    public static readonly string[] Pictures = [Map, CardUnlocked, CardLocked, CardFinal, ItemBack];
}
