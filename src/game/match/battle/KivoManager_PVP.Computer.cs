namespace Vantolo.Game;

// The computer opponent. The server only gives it turns: its moves are worked out here, by the player's own game.
public sealed partial class KivoManager_PVP
{
    private const int ComputerUid = -1;

    private bool canAiAct;

    /// <summary>The computer moves once fewer seconds than this are left of its turn.</summary>
    private float timingAIAct;

    /// <summary>A random place in a ranked list, between two shares of its length, and never outside the list.</summary>
    public static int DrawRank(int count, float minRate, float maxRate) =>
        Math.Clamp(Rng.Range((int)(count * minRate), (int)(count * maxRate)), 0, count - 1);

    /// <summary>Plays a pair for whoever has the turn; rates of 0 take the pair that gains most.</summary>
    public void MatchBlockAI(float minBlockRate, float maxBlockRate)
    {
        var team = PVPGameManager.GetTeam(pvpBoard.currentTurnUID);
        var ranked = pvpBoard.GetAllMatchablePos().OrderByDescending(route => pvpBoard.GetOccupyScore(route, team)).ToList();
        if (ranked.Count == 0)
            return;

        var chosen = ranked[DrawRank(ranked.Count, minBlockRate, maxBlockRate)];
        pvpBoard.PlayPair(chosen[0], chosen[^1]);
    }

    private void PlanComputerMove(int uid, float turnTime)
    {
        canAiAct = uid == ComputerUid;
        timingAIAct = Rng.Range(0.7f * turnTime, 0.9f * turnTime);
    }

    private void MoveComputerWhenDue()
    {
        if (!canAiAct || timingAIAct <= turnTimeSlider.RemainTime)
            return;

        canAiAct = false;
        MatchBlockAI(PVPGameManager.AIMinBlockRate, PVPGameManager.AIMaxBlockRate);
    }
}
