namespace Vantolo.Game;

/// <summary>A table row that is found by its number.</summary>
public class SpecID
{
    public int id;
}

/// <summary>A table row that is found by its name.</summary>
public class SpecKey
{
    public string keyString = "";
}

/// <summary>One server setting, as text.</summary>
public sealed class SpecOption : SpecKey
{
    public string value = "";
}

/// <summary>One term, in Korean and English.</summary>
public sealed class SpecLocalize : SpecKey
{
    public string? kr;
    public string? en;
}

/// <summary>An event notice, with the addresses of its banner and, unless empty, its web page.</summary>
public sealed class SpecNotice : SpecID
{
    public string title = "";
    public string context = "";
    public string banner_link = "";
    public string web_link = "";
    public string created = "";
}
