/*
 * Draws the mascot and its optional shadow from one stage's camera texture; a null stage clears
 * both.
 */
namespace Vantolo.Game;

/// <summary>Shows a stage's mascot, and its shadow, in the interface.</summary>
public sealed partial class CharacterUI : Component
{
    public CharacterPlace? characterPlace;
    public RawImage character = null!;
    public RawImage? shadow;

    public void SetCharacterPlace(CharacterPlace? stage)
    {
        characterPlace = stage;
        character.Texture = stage?.cameraTexture;
        shadow?.Texture = stage?.cameraTexture;
    }

    protected override void OnStarted()
    {
        Node.Add(new Canvas());
        // A stage assigned straight to the field has set no texture yet.
        SetCharacterPlace(characterPlace);
    }
}
