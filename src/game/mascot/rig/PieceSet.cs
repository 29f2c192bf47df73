namespace Vantolo.Game;

/// <summary>Pieces that stand in for each other, such as mouths. However clips blend, exactly one shows: the heaviest.</summary>
internal sealed class PieceSet
{
    private readonly List<Graphic> pieces = [];
    private readonly List<float> weights = [];
    private int shown;

    /// <summary>Returns the channel of the piece's weight. The first piece shows until a clip chooses another.</summary>
    public Channel Add(Graphic piece)
    {
        var index = pieces.Count;
        pieces.Add(piece);
        weights.Add(0f);
        piece.Alpha = index == shown ? 1f : 0f;
        return new Channel(piece, "weight", () => weights[index], weight => Weigh(index, weight));
    }

    private void Weigh(int index, float weight)
    {
        weights[index] = weight;
        pieces[shown].Alpha = 0f;
        shown = 0;
        for (var i = 1; i < weights.Count; i++)
        {
            if (weights[i] > weights[shown])
                shown = i;
        }

        pieces[shown].Alpha = 1f;
    }
}
