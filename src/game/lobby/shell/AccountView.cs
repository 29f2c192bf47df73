namespace Vantolo.Game;

/// <summary>A small view that draws itself from the account when it starts, and again on the events that it names.</summary>
public abstract class AccountView(params UserDataManager.EventType[] triggers) : Component
{
    private readonly Subscriptions subscriptions = new();

    protected abstract void Show(UserInfo user);

    protected override void OnStarted()
    {
        Show(UserDataManager.userInfo);
        foreach (var trigger in triggers)
            subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(trigger, Show));
    }

    protected override void OnDestroyed() => subscriptions.Clear();
}
