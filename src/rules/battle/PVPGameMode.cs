namespace Vantolo.Rules;

/// <summary>Who a match is played against.</summary>
public enum PVPGameMode
{
    VS_Single = 1,
    VS_Team = 2,
    VS_Bot = 3,
    VS_Friend = 4,
}
