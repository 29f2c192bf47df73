namespace Vantolo.Game;

/// <summary>A stage: one mascot in front of a camera of its own, which draws into <see cref="cameraTexture"/>.</summary>
public sealed partial class CharacterPlace : Component, IPooled
{
    private const int TextureSide = 512;
    private const float Yaw = 15f;
    private const float ScaleUnderCanvas = 10f;

    private Vector3 originScale;
    private Camera characterCamera = null!;
    private Node characterParent = null!;

    /// <summary>The mascot shown. A scene change may have taken it back for another stage, and then it is none.</summary>
    public Pemu? character
    {
        get => field?.Node.Parent == characterParent ? field : null;
        private set;
    }

    public SpecCharacter? specCharacter { get; private set; }

    /// <summary>It exists from the start, so a view can be bound to a stage that is still hidden.</summary>
    public RenderTexture cameraTexture { get; } = new(TextureSide, TextureSide);

    /// <summary>Shows the character undressed. An unknown one changes nothing; the one already shown keeps its side.</summary>
    public void InitCharacterPlace(bool isLeft, int characterID, bool isBot) => Show(isLeft, characterID, isBot);

    /// <summary>Shows the character in its saved costumes.</summary>
    public void InitCharacterPlace(bool isLeft, Character? record, bool isBot)
    {
        if (record is null || !Show(isLeft, record.characterId, isBot))
            return;
        foreach (var costume in record.costumeList ?? [])
            character?.EquipCostume(SpecDataManager.GetCostume(costume.costumeId));
    }

    /// <summary>Shows the user's current character in its saved costumes.</summary>
    public void InitCharacterPlace(bool isLeft, UserInfo user) =>
        InitCharacterPlace(isLeft, user.character.GetCurrentCharacter(), isBot: user.uid < 0);

    public void Clear()
    {
        if (character is { } shown)
        {
            shown.ClearCostume();
            ObjectGenerator.Instance.UnActiveObject(shown.Node);
        }

        character = null;
        specCharacter = null;
    }

    public void SetNearClipPlane() =>
        Node.LocalScale = originScale * (Node.Parent?.GetInParents<Canvas>() is null ? 1f : ScaleUnderCanvas);

    void IPooled.OnReturnedToPool() => Clear();

    protected override void OnCreated()
    {
        originScale = Node.LocalScale;
        characterCamera.Target = cameraTexture;
        cameraTexture.CameIntoSight += () => character?.anim?.Pose();
    }

    protected override void OnEnabled() => SetNearClipPlane();

    protected override void OnDestroyed() => cameraTexture.Dispose();

    private bool Show(bool isLeft, int characterID, bool isBot)
    {
        SpecCharacter? spec = isBot
            ? SpecDataManager.GetNPCCharacter(characterID)
            : SpecDataManager.GetCharacterPlayer(characterID);
        if (spec is null)
            return false;

        if (spec == specCharacter && character is not null)
        {
            character.ClearCostume();
            return true;
        }

        Clear();
        specCharacter = spec;
        SpawnCharacter(isLeft, spec.resourceName);
        return true;
    }

    private void SpawnCharacter(bool isLeft, string resourceName)
    {
        if (PemuResourceManager.GetPemuPrefab(resourceName) is not { } model)
            return;

        var mascot = character = ObjectGenerator.Instance.GenerateObject(model, characterParent);
        mascot.Node.LocalEuler = new Vector3(0f, 180f, 0f);
        mascot.ClearCostume();
        mascot.ResetAnimation();
        mascot.anim?.IsVisible = () => cameraTexture.IsSeen;

        // The turn is relative to the camera, which a wobbling popup carries along with the stage.
        characterParent.LocalScale = new Vector3(isLeft ? 1f : -1f, 1f, 1f);
        characterParent.LocalEuler = new Vector3(0f, isLeft ? -Yaw : Yaw, 0f);
    }
}
