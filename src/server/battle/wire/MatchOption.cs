namespace Vantolo.Server;

/// <summary>The timing of a match, in seconds. A matching request proposes it; a value that it leaves out is null.</summary>
internal sealed record MatchOption(
    double? turnTime,
    double? timeChargingDelay,
    double? shuffleDelay,
    double? firstTurnDelay,
    double? seedMax,
    double? maxTimeFirstHalf,
    double? minTimeFirstHalf,
    double? maxTimeSecondHalf,
    double? minTimeSecondHalf,
    double? startSecondHalfProcess);
