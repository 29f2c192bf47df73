/*
 * Opens each popup id except Null in the lobby, first by id and then by class, to check that ids,
 * classes and templates belong together.
 */
namespace Vantolo.Game.Tests;

public sealed class PopupListTests : IDisposable
{
    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Every_popup_id_opens_its_own_class_from_its_template_and_the_class_finds_its_id()
    {
        // In the lobby, whose tables some popups show.
        var game = server.Lobby();
        // Picks the generic overload, with one type parameter and one Action, by reflection
        // because the popup's class is known only at run time.
        var open = typeof(PopupManager).GetMethod(nameof(PopupManager.Open), 1, [typeof(Action)])!;
        foreach (var id in Enum.GetValues<E_Popup>().Where(id => id != E_Popup.Null))
        {
            var popup = PopupManager.Instance.Open(id);
            game.Step();
            Assert.Equal((id.ToString(), id), (popup.GetType().Name, game.TopPopup));

            var again = (Popup)open.MakeGenericMethod(popup.GetType()).Invoke(PopupManager.Instance, [null])!;
            Assert.Equal((popup.GetType(), id), (again.GetType(), again.type));
            PopupManager.Instance.DeleteAllPopup();
        }
    }
}
