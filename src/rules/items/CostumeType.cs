namespace Vantolo.Rules;

/// <summary>The slot of a mascot that a costume goes in.</summary>
public enum CostumeType
{
    Cloth = 1,
    Head = 2,
    Face = 3,
    Back = 4,
    Hand = 5,
    OnePiece = 6,
}
