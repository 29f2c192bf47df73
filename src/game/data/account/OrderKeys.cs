namespace Vantolo.Game;

/// <summary>Keeps character and costume changes in order: one is in flight, and at most one more waits its turn.</summary>
internal sealed class OrderKeys
{
    private const int maxPacketCount = 2;

    private readonly List<int> packetKeyList = [.. Enumerable.Range(0, maxPacketCount)];
    private readonly Queue<int> registeredPacket = [];

    /// <summary>Changes that have found no key free.</summary>
    public int Waiting { get; set; }

    public bool IsBusy => registeredPacket.Count > 0 || Waiting > 0;

    public bool CanRegisterPacket() => packetKeyList.Count > 0;

    public int RegisterPacketKey()
    {
        int packetKey = packetKeyList[Rng.Range(0, packetKeyList.Count)];
        packetKeyList.Remove(packetKey);
        registeredPacket.Enqueue(packetKey);
        return packetKey;
    }

    public bool IsCurrentPacket(int packetKey) => registeredPacket.TryPeek(out int head) && head == packetKey;

    public void ReturnPacketKey(int packetKey)
    {
        if (!IsCurrentPacket(packetKey))
            throw new InvalidOperationException("패킷 순서가 꼬였습니다.");
        packetKeyList.Add(registeredPacket.Dequeue());
    }
}
