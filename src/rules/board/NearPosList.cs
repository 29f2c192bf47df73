using System.Runtime.CompilerServices;

namespace Vantolo.Rules;

/// <summary>The four neighbours of a cell, held inline so that the path search allocates nothing.</summary>
[InlineArray(4)]
public struct NearPosList
{
    private GamePos first;
}
