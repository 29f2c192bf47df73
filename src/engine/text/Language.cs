namespace Vantolo.Engine;

/// <summary>The languages of the localisation data, in the order in which a term holds its texts.</summary>
public enum Language
{
    Korean,
    English,
}
