namespace Vantolo.Rules;

/// <summary>The text that names a block or slot kind: its class id, then ":" and its parameter when it has one.</summary>
internal static class KindKey
{
    public static string Of(string id, string param) => param.Length == 0 ? id : $"{id}:{param}";
}
