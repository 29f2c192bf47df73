/*
 * Lays out the friends page and ties it to the lobby's tabs and the connection line. Page creates
 * the component, subscribes it to tab changes and has Build make the tree, whose content it then
 * places. Build makes one list for each of three statuses, stacked in the same frame, and a tab's
 * toggle shows or hides its own list. The lists are also kept in friendsPanelList, through which a
 * presence reply refreshes them.
 */
using FriendStatus = Vantolo.Game.FriendsSummeryInfo.FriendStatus;

namespace Vantolo.Game;

public sealed partial class FriendsPanel
{
    /// <summary>
    /// Clears the two strips above: the top row ends at 12 + 84 = 96 and the tabs at 118 + 80 =
    /// 198, which leaves a gap of 14. Change it along with them.
    /// </summary>
    private const float ListsTop = 212f;

    /// <param name="connection">The line that says the server is lost, to which the page's top row gives way.</param>
    public static Node Page(BottomTabManager tabs, ConnectionStrip connection)
    {
        // The tabs are set at creation because OnStarted reads the page in focus from them.
        var page = new FriendsPanel { tabs = tabs };
        tabs.OnFocusIndexChange += page.OnScreenChanged;
        var view = page.Build(out var content);
        // The event reports later changes, so the state at the start has to be applied by hand.
        Place(content, connection.IsShown);
        connection.ShownChanged += shown => Place(content, shown);
        return view;
    }

    /// <summary>
    /// Moves the content alone; the backdrop is its sibling and stays where it is when the line
    /// comes or goes.
    /// </summary>
    private static void Place(Node content, bool underLine) => content.Fill(
        Theme.Margin, Theme.Margin, SceneLobby.TopBarHeight + (underLine ? ConnectionStrip.Room : 0f), SceneLobby.TabBarHeight);

    private static Node AddFriendButton() =>
        Button(out _, "Friends_Add", Tone.Go, "ui/add_friend").With(new ButtonPopupOpen { popupType = E_Popup.PopupAddFriend });

    private static Node ListTab(ToggleGroup group, FriendStatus status, Node list)
    {
        var tab = Segment(out var toggle, group, $"Friends_Tab_{status}").Flex();
        // The toggle and its list get the same first state before the handler is attached, so the
        // page opens on the friends with the other two lists hidden.
        toggle.IsOn = list.Active = status == FriendStatus.Friend;
        toggle.ValueChanged += isOn => list.Active = isOn;
        return tab;
    }

    private Node Build(out Node content)
    {
        // The three toggles share this group because their lists lie over each other and one at a
        // time should be seen.
        var group = new ToggleGroup();
        var friends = List(FriendStatus.Friend, "ui/friends");
        var received = List(FriendStatus.Received, "ui/heart");
        var sent = List(FriendStatus.Requested, "ui/add_friend");
        return Layer(
                Backdrop("scenery/room", new Vector2(0.5f, 0.2f)).Bleeding(),
                Layer(
                        Row(14,
                            Pill(
                                Picture("ui/friends", 64).At(Anchor.Left, 50, 2),
                                Term("Friends_Count", Theme.Bright).Fill(92, 28, 0, 0).With(new TextFriendCount()))
                                .Sized(256, 80),
                            Spacer(),
                            IconButton(out buttonConnectRefresh, "ui/refresh", Tone.Quiet),
                            AddFriendButton().Sized(264, 84)).TopStrip(84, below: 12),
                        Row(10,
                            ListTab(group, FriendStatus.Friend, friends),
                            ListTab(group, FriendStatus.Received, received)
                                .Holding(NoticeUI.View(new NoticeUI_FriendReceived()).At(Anchor.TopRight, -16, -4)),
                            ListTab(group, FriendStatus.Requested, sent)).TopStrip(80, below: 118),
                        Panel(Tone.Night, friends, received, sent)
                            .Set<Plate>(plate => (plate.Radius, plate.Lip) = (36f, 0f))
                            .Fill(0, 0, ListsTop, 12))
                    .As(out content))
            .Named(nameof(FriendsPanel))
            .With(this);
    }

    /// <summary>
    /// The status picks both the relations to show and the text for an empty list, so another
    /// status needs its own Friends_Empty_ and Friends_Tab_ terms.
    /// </summary>
    private Node List(FriendStatus status, string emptyArt)
    {
        // Hidden until the list's first Refresh has counted its entries, so the page does not
        // claim to be empty too early.
        var empty = PlayerRow.EmptyNote(emptyArt, $"Friends_Empty_{status}", Theme.Soft with { Size = 30f }).Hidden();
        var list = new FriendListPanel { targetStatus = status, panelEmpty = empty };
        friendsPanelList.Add(list);
        return Layer(PlayerRow.List(list), empty);
    }
}
