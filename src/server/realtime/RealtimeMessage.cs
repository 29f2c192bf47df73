namespace Vantolo.Server;

/// <summary>
/// The members of all messages that clients send. Those that name the sender are left out: the token says who that is.
/// </summary>
internal sealed record RealtimeMessage(
    string? action,
    string?[]? hash_id_list,
    string? target_hash_id,
    string? room_key,
    int message_type,
    string? message,
    WhisperParam? extra_param);

/// <summary>The addressee of a chat line.</summary>
internal sealed record WhisperParam(string? target_hash_id);

/// <summary>The status codes of the "error" message.</summary>
internal enum RealtimeError
{
    BadMessage = 400,
    MessageFail = 410,
    InviteBattleFail = 411,
}
