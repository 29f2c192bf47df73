/*
 * Runs one battle connection at a time, from opening through its events to its end.
 * `ConnectToServer` makes a `BattleConnection`, which calls back `Opened`, `Dispatch` and `Ended`.
 * Handlers can be added only while the state is `Open`, and both a close by the game and a lost
 * connection go through `DisConnectServer`, which clears them.
 */
using System.Text.Json;

namespace Vantolo.Game;

public static partial class SocketIOClient
{
    /// <summary>One server's address, and the state and handlers of its current connection. Main thread only.</summary>
    public sealed class Socket(string serverURL, string token)
    {
        private readonly List<Handler> handlers = [];
        private BattleConnection? socketManager;
        private Action? onOpened;
        /// <summary>
        /// Holds the failure actions while opening, and the `RegisterDropped` actions once open.
        /// </summary>
        private Action? onEnded;

        public States State { get; private set; } = States.Closed;

        /// <summary>
        /// A call made while opening joins the pending attempt: its actions wait with the earlier
        /// ones and no second connection is made.
        /// </summary>
        public void ConnectToServer(Action? onConnectSuccess, Action? onConnectFail)
        {
            if (State == States.Open)
            {
                onConnectSuccess?.Invoke();
                return;
            }

            onOpened += onConnectSuccess;
            onEnded += onConnectFail;
            if (State == States.Opening)
                return;

            State = States.Opening;
            socketManager = new BattleConnection(serverURL, token, Opened, Dispatch, Ended);
        }

        public void DisConnectServer()
        {
            socketManager?.Close();
            socketManager = null;
            State = States.Closed;
            RemoveAllRegister();
        }

        /// <summary>
        /// Also forgets the actions that wait for an opening or an end, so none of them is called
        /// afterwards.
        /// </summary>
        public void RemoveAllRegister()
        {
            handlers.Clear();
            (onOpened, onEnded) = (null, null);
        }

        public void Emit<T>(string eventName, T reqPacket)
        {
            // Serializing as `object` writes the fields of the packet's runtime type. Callers pass
            // packets typed as a base class, and with `T` the fields of the derived class, such as
            // `x` and `y` of a touch, would be lost.
            if (State == States.Open)
                socketManager!.Emit(eventName, JsonSerializer.SerializeToElement<object?>(reqPacket, WireJson.Options));
        }

        public Subscription Register<T>(string eventName, Action<T> onResponse, bool once)
            where T : class
        {
            if (State != States.Open)
                return Subscription.None;

            var handler = new Handler(eventName, once, WireJson.As<T>, packet => onResponse((T)packet));
            handlers.Add(handler);
            return new Subscription(() => handlers.Remove(handler));
        }

        public Subscription RegisterDropped(Action onDropped)
        {
            if (State != States.Open)
                return Subscription.None;

            onEnded += onDropped;
            return new Subscription(() => onEnded -= onDropped);
        }

        private void Opened()
        {
            // Both lists are emptied before any action runs, so a later drop does not call the
            // failure actions, and a `RegisterDropped` made by a success action is kept.
            var (connection, waiting) = (socketManager, onOpened);
            (onOpened, onEnded) = (null, null);
            State = States.Open;
            foreach (var action in Delegate.EnumerateInvocationList(waiting))
            {
                // An action may close or replace the connection; the remaining ones then no longer
                // apply.
                if (socketManager == connection)
                    Log.Guard(action);
            }
        }

        /// <summary>
        /// `FindAll` copies the matches, so handlers can change the list meanwhile, and the lazy
        /// `Contains` check skips one removed by an earlier handler.
        /// </summary>
        private void Dispatch(string eventName, JsonElement argument)
        {
            // A handler may add or remove others, or close the connection.
            foreach (var handler in handlers.FindAll(handler => handler.EventName == eventName).Where(handlers.Contains))
            {
                if (handler.Decode(argument) is not { } packet)
                {
                    Log.Warning($"An unreadable \"{eventName}\" event was dropped.");
                    continue;
                }

                // Removed only after a successful decode, so an unreadable event does not use up a
                // one-time handler.
                if (handler.Once)
                    handlers.Remove(handler);
                Log.Guard(() => handler.Call(packet));
            }
        }

        private void Ended(string reason)
        {
            Log.Warning($"The battle connection {(State == States.Open ? "was lost" : "did not open")}: {reason}");
            // Taken before `DisConnectServer` clears it. The actions run with the state already
            // `Closed`, so one of them can connect again.
            var waiting = onEnded;
            DisConnectServer();
            foreach (var action in Delegate.EnumerateInvocationList(waiting))
                Log.Guard(action);
        }

        private sealed record Handler(string EventName, bool Once, Func<object, object?> Decode, Action<object> Call);
    }
}
