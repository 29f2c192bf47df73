namespace Vantolo.Game;

/// <summary>Where a mascot's ears sit, which decides the costumes that hide them.</summary>
public enum EarsType
{
    Center = 0,
    Side = 1,
}

/// <summary>A mascot: its art and the terms of its name and description.</summary>
public class SpecCharacter : SpecID
{
    public string resourceName = "";
    public string localizeName = "";
    public string localizeDesc = "";
    public EarsType earsType;
}

/// <summary>A mascot that players can own.</summary>
public sealed class SpecCharacterPlayer : SpecCharacter
{
    public int coinPrice;
}

/// <summary>A mascot that only the computer opponent plays.</summary>
public sealed class SpecCharacterNPC : SpecCharacter;

/// <summary>A costume piece. An ear flag of 1 hides those ears while it is worn.</summary>
public sealed class SpecCostume : SpecID
{
    public CostumeType position;
    public int isHideCenterEars;
    public int isHideSideEars;
    public string resourceName = "";
    public string localizeName = "";
    public string localizeDesc = "";
    public int coinPrice;
}

/// <summary>An emotion of one mascot.</summary>
public sealed class SpecEmotion : SpecID
{
    public int type;
    public int characterId;
    public string resourceName = "";
    public string localizeName = "";
    public string localizeDesc = "";
}
