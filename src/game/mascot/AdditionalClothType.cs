namespace Vantolo.Game;

/// <summary>The hand that a part of a costume is worn on.</summary>
public enum AdditionalClothType
{
    LHand = 0,
    RHand = 1,
}
