namespace Vantolo.Rules;

/// <summary>What a reward or a purchase grants.</summary>
public enum ItemType
{
    Coin = 1,
    Dia = 2,
    GameItem = 3,
    Character = 4,
    Costume = 5,
    Emotion = 6,
}
