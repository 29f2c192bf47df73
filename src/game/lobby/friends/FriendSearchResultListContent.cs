/*
 * Shows one player found by a search, with a button that opens the profile by hash_id. Build makes
 * the parts, OnCreated wires the button and Refresh fills them from the data.
 */
namespace Vantolo.Game;

/// <summary>One player found by a search.</summary>
public sealed class FriendSearchResultListContent : DynamicContent<SearchUserResult>
{
    private Image emblem = null!;
    private Label textNick = null!;
    private Label textHashID = null!;
    private RankPanel panelRank = null!;
    private Button buttonView = null!;

    public static Template<FriendSearchResultListContent> Template { get; } =
        new(nameof(FriendSearchResultListContent), () => new FriendSearchResultListContent().Build());

    public override void Refresh()
    {
        // The picture follows from the uid alone, so a player has the same one here as among the
        // friends: 25 leaves 1 of 12 emblems, the fish.
        emblem.Sprite = PlayerRow.EmblemOf(data.uid);
        textNick.Text = data.nick;
        textHashID.Text = data.hash_id;
        panelRank.SetText(data.star);
    }

    public void OnClickView() => PopupUserInfo.OpenFor(data.hash_id);

    protected override void OnCreated() => buttonView.Clicked += OnClickView;

    private Node Build() =>
        PlayerRow.Card(out emblem, out textNick, out panelRank,
                detail: Text(out textHashID, Theme.Small).Tall(32).Aligned(Alignment.Start).Flex(),
                PlayerRow.ProfileButton(out buttonView))
            .With(this);
}
