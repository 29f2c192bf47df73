/*
 * Shows a badge while a subclass's Count is above zero. View builds the nodes and ties them to the
 * component; OnStarted then refreshes once and again on each change event the subclass names.
 * Count is read anew each time, so a subclass must name a trigger for whatever its count depends
 * on.
 */
namespace Vantolo.Game;

/// <summary>A badge that marks something which wants the player's attention, for as long as it does.</summary>
public abstract class NoticeUI : Component
{
    private readonly Subscriptions subscriptions = new();
    private Node panel = null!;
    private Label? textCount;

    public abstract int Count { get; }

    public abstract bool ShowCount { get; }

    protected virtual UserDataManager.EventType ChangeUserInfoTrigger => UserDataManager.EventType.None;

    protected virtual SessionDataManager.EventType ChangeSessionTrigger => SessionDataManager.EventType.None;

    protected virtual LocalUserDataManager.EventType ChangeLocalUserInfoTrigger => LocalUserDataManager.EventType.None;

    /// <summary>A red dot to put on a corner; one without a number is smaller.</summary>
    public static Node View(NoticeUI notice)
    {
        var side = notice.ShowCount ? 42f : 30f;
        // Stays hidden until the first Refresh has read the count.
        notice.panel = Badge(out notice.textCount).Sized(side, side).Pulsing(1.14f).Hidden();
        return Area(side, side, notice.panel).With(notice);
    }

    public void Refresh()
    {
        var count = Count;
        // Only the inner panel is switched off; the component sits on the area around it.
        panel.Active = count > 0;
        textCount?.Node.Active = ShowCount;
        textCount?.Text = count.Grouped();
    }

    protected override void OnStarted()
    {
        // The events report later changes only, so the present count is read here.
        Refresh();
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(ChangeUserInfoTrigger, _ => Refresh()));
        subscriptions.Add(LocalUserDataManager.AddEvent(ChangeLocalUserInfoTrigger, Refresh));
        subscriptions.Add(SessionDataManager.AddEvent(ChangeSessionTrigger, Refresh));
    }

    protected override void OnDestroyed() => subscriptions.Clear();
}
