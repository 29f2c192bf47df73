/*
 * Steps one stage through characters and NPCs, and tries costumes, moods and states on whoever
 * stands there. OnReady fills the cast and the costume grid and shows the first mascot; Step
 * replaces the mascot and carries its outfit over. The other handlers act on stage.character and
 * leave it alone when it is null.
 */
namespace Vantolo.Game;

/// <summary>A fitting room for every mascot, costume, mood and state. Nothing done here is saved.</summary>
public sealed partial class ScenePemuCostumeTest : SceneArtReview
{
    private readonly List<SpecCharacter> cast = [];
    private readonly List<(SpecCostume Costume, Plate Plate)> costumeButtons = [];
    private CharacterPlace stage = null!;
    private LocalizedText textName = null!;
    private Node cells = null!;
    private int index;
    private bool isLeft = true;

    protected override void OnReady()
    {
        var tables = SpecDataManager.specData;
        // Both tables are joined as SpecCharacter; Step later tells an NPC by its type.
        cast.AddRange(tables.character.Values.Concat<SpecCharacter>(tables.character_npc.Values).OrderBy(spec => spec.id));
        cells.Holding([.. Costumes.Select(CostumeButton)]);
        Step(0);
    }

    /// <summary>Moves through the cast, handing the outfit on.</summary>
    private void Step(int offset)
    {
        if (cast.Count == 0)
            return;

        // Adding the count keeps the remainder from going negative: in a cast of 5, stepping back
        // from 0 gives (0 - 1 + 5) % 5 = 4.
        index = (index + offset + cast.Count) % cast.Count;
        var spec = cast[index];
        // The outfit is taken before Clear, while the old mascot is still on the stage to be
        // asked.
        var outfit = stage.character?.GetCurrentCostumes() ?? [];
        stage.Clear();
        stage.InitCharacterPlace(isLeft, spec.id, isBot: spec is SpecCharacterNPC);
        foreach (var costume in outfit.Values)
            stage.character?.EquipCostume(costume);
        textName.Term = spec.localizeName;
    }

    private void SwapSide()
    {
        isLeft = !isLeft;
        // The side is only passed in when a mascot is placed, so the same one is placed again.
        Step(0);
    }

    private void Feel(Pemu.EmotionType emotion)
    {
        // Ends the item pose that HoldItemUp may have begun, before the mood starts.
        stage.character?.PlayUnRegisterItemAnimation();
        stage.character?.CrossFadeAnimation(Pemu.MoodState, 0.03f);
        stage.character?.ChangeEmotion(emotion);
    }

    private void HoldItemUp()
    {
        stage.character?.CrossFadeAnimation(Pemu.ItemUpParameter, 0.1f);
        stage.character?.PlayRegisterItemAnimation();
    }

    private void Play(string state)
    {
        stage.character?.PlayUnRegisterItemAnimation();
        stage.character?.CrossFadeAnimation(state, 0.1f);
    }

    private void Toggle(SpecCostume costume)
    {
        if (stage.character is not { } mascot)
            return;

        if (mascot.IsEquipedCostume(costume))
            mascot.TakeOffCostume(costume.position);
        else
            mascot.EquipCostume(costume);
        // All plates are repainted, not just the tapped one, since costumes are worn by slot and a
        // new one can take another's place.
        foreach (var (shown, plate) in costumeButtons)
            plate.Tone = mascot.IsEquipedCostume(shown) ? Tone.Gold : Tone.Cream;
    }
}
