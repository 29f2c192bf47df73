namespace Vantolo.Game;

/// <summary>Marks a part of a costume model as worn on a hand: it is shown as a copy that hangs on the hand's bone.</summary>
public sealed class CostumeCloth(AdditionalClothType clothType, Template source) : Component
{
    public readonly AdditionalClothType clothType = clothType;

    /// <summary>The template that copies of this part are made from.</summary>
    public Template Source { get; } = source;
}
