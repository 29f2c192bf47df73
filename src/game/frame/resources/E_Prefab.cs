namespace Vantolo.Game;

/// <summary>The keys of <see cref="PrefabList"/>.</summary>
public enum E_Prefab
{
    Null = 0,
    Tutorial_SuccessVideo = 1,
    Tutorial_FailVideo = 2,
    Tutorial_Area = 3,
}
