using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>Reads and compares replies.</summary>
public static class JsonAssert
{
    /// <summary>The node has every member of <paramref name="expected"/>, with an equal value.</summary>
    public static void Has(this JsonNode? actual, object expected)
    {
        foreach (var (name, value) in JsonSerializer.SerializeToNode(expected)!.AsObject())
        {
            Assert.True(
                actual!.AsObject().TryGetPropertyValue(name, out var found) && JsonNode.DeepEquals(value, found),
                $"Expected {name} to be {value?.ToJsonString()} in {actual.ToJsonString()}");
        }
    }

    /// <summary>One integer member of each element of an array.</summary>
    public static int[] Ints(this JsonNode? array, string member) => [.. array!.AsArray().Select(row => (int)row![member]!)];
}
