/*
 * Builds one outcome's page for the result popup, deriving the ribbon and both localized lines
 * from the GameStatus value. View creates the component together with its nodes and captures the
 * mascot, which InitCharacter fills in later, so View has to come first.
 */
namespace Vantolo.Game;

/// <summary>One outcome as the result popup shows it: a ribbon over the player's mascot on a podium.</summary>
public sealed class GameResultPanel : Component
{
    private CharacterUI characterUI = null!;

    public static string RibbonArt(GameStatus status) => status switch
    {
        GameStatus.Win => "match/ribbon_gold",
        GameStatus.Lose => "match/ribbon_grey",
        _ => "match/ribbon_green",
    };

    public static Node View(out GameResultPanel panel, GameStatus status)
    {
        panel = new GameResultPanel();
        var root = Layer(
            Picture("scenery/podium").At(0, -160),
            CharacterUI.View(out panel.characterUI, 520).At(0, 92),
            Picture(RibbonArt(status))
                .Holding(Term($"Popup_Result_{status}", Theme.Hero with { Size = 68f }).Sized(400, 90).At(0, 22))
                .At(0, 430),
            Term($"Popup_Result_{status}_Desc", Theme.Bright).Sized(620, 50).At(0, -266));
        // A win puts rays and confetti in a layer around the page. This comes before the panel is
        // attached below, so the panel sits on the outermost node and hiding it hides the effects
        // too.
        if (status == GameStatus.Win)
            root = Layer(Sparks.Rays().At(0, 90), Sparks.Confetti(), root);
        return root.With(panel);
    }

    public void InitCharacter(CharacterPlace? stage) => characterUI.SetCharacterPlace(stage);
}
