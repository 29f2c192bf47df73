/*
 * Checks that a table is rebuilt from its key and value lists alone, and that lists of unequal
 * length or with a repeated key are refused.
 */
namespace Vantolo.Game.Tests;

public sealed class SerializableDictionaryTests
{
    [Fact]
    public void A_table_comes_back_from_its_lists_unless_they_are_uneven_or_repeat_a_key()
    {
        var table = new Dictionary_int_int { [1] = 10, [2] = 20 };
        table.OnBeforeSerialize();
        // Added after the lists were written, so the rebuild drops it.
        table[3] = 30;

        table.OnAfterDeserialize();
        Assert.Equal([new(1, 10), new(2, 20)], table.ToArray());

        table.keys.Add(1);
        Assert.Throws<InvalidDataException>(table.OnAfterDeserialize);
        table.values.Add(11);
        Assert.Throws<ArgumentException>(table.OnAfterDeserialize);
    }
}
