using System.Net;

namespace Vantolo.Server;

/// <summary>Ends a command with an error reply, and undoes whatever its transaction had changed.</summary>
internal sealed class Refusal(HttpStatusCode status, string reason) : Exception(reason)
{
    public HttpStatusCode Status => status;

    /// <summary>The request is wrong in itself.</summary>
    public static Refusal Invalid(string reason) => new(HttpStatusCode.BadRequest, reason);

    /// <summary>The request names something that does not exist.</summary>
    public static Refusal Unknown(string what) => new(HttpStatusCode.NotFound, $"There is no such {what}.");

    /// <summary>The account's state does not allow it.</summary>
    public static Refusal Denied(string reason) => new(HttpStatusCode.Conflict, reason);
}
