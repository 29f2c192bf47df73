namespace Vantolo.Game;

/// <summary>Marks a setting for an inspecting tool to show in a group. The game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FolderAttribute : Attribute;

/// <summary>Marks a setting for an inspecting tool to show read-only. The game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute(bool runtimeOnly = false) : Attribute
{
    /// <summary>The setting is read-only just while the game runs.</summary>
    public bool runtimeOnly { get; } = runtimeOnly;
}

/// <summary>Marks an enumeration setting for an inspecting tool to show as a searchable list. The game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SearchableEnumAttribute : Attribute;
