namespace Vantolo.Game;

/// <summary>One granted item; <see cref="id"/> says which battle item, character or costume.</summary>
public sealed class RewardInfo(ItemType type, int id, int count)
{
    public ItemType type = type;
    public int id = id;
    public int count = count;

    public RewardInfo()
        : this(default, 0, 0)
    {
    }
}
