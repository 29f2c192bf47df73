namespace Vantolo.Rules;

/// <summary>The set of maps that a map belongs to.</summary>
public enum MapGrade
{
    Easy = 1,
    Hard = 2,
    TutorialGame = 100,
    TutorialArea = 101,
}
