/*
 * Turns the bundle's shared skeleton, clips and common sheet into templates of mascot models. The
 * constructor parses the shared data once. Load wraps a mascot's own sheet in a template whose
 * factory, Build, makes a new Rig, Animator and Pemu on each run, while the skeleton, clips and
 * sheets are reused. AddStates then binds the clips to that one rig, looking them up by the names
 * of moods and states.
 */
using System.Text.Json;

namespace Vantolo.Game;

/// <summary>Makes mascot models out of the sheets, the skeleton and the clips of the mascot bundle.</summary>
public sealed class MascotLoader
{
    /// <summary>
    /// Passed to each timed transition in AddStates: into and out of the raised item, and from a
    /// one-shot clip back to the mood.
    /// </summary>
    private const float SettleSeconds = 0.15f;

    /// <summary>
    /// The two flags turn a null or a missing value for a required record parameter into a
    /// JsonException, which Parse reports with the file's path. Parameters with a default, such as
    /// a bone's Parent, may still be left out.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly Skeleton skeleton;
    private readonly Dictionary<string, ClipData> clips;
    private readonly Sheet common;

    /// <exception cref="InvalidDataException">A shared file is missing or broken.</exception>
    public MascotLoader(BundleArchive bundle)
    {
        skeleton = Parse<Skeleton>(bundle, "shared/skeleton.json");
        clips = Parse<Dictionary<string, ClipData>>(bundle, "shared/clips.json");
        common = new Sheet("common", Read(bundle, "shared/common.svg"));
    }

    /// <exception cref="InvalidDataException">The sheet is broken, or does not go with the skeleton and the clips.</exception>
    public Template<Pemu> Load(string name, byte[] svg)
    {
        var sheet = new Sheet(name, svg);
        var model = new Template<Pemu>(name, () => Build(sheet));

        // Building one now makes a fault in the data fail the load, not some screen later.
        model.Instantiate();
        return model;
    }

    private static byte[] Read(BundleArchive bundle, string path) =>
        bundle.Read(path) ?? throw new InvalidDataException($"The mascot bundle lacks \"{path}\".");

    /// <summary>
    /// A file holding just the literal null deserializes to null, so it is thrown as a
    /// JsonException here and gets the same wrapping as malformed text. A missing file already
    /// throws InvalidDataException in Read and passes the catch untouched.
    /// </summary>
    private static T Parse<T>(BundleArchive bundle, string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Read(bundle, path), Json) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"\"{path}\" cannot be read: {error.Message}", error);
        }
    }

    private Node Build(Sheet sheet)
    {
        var rig = new Rig(skeleton, sheet, common);
        var model = new Node(sheet.Name, rig.Root);
        // A sheet without the attribute plays at speed 1; text that is not a number throws.
        var animator = model.Add(new Animator { Speed = sheet.Number(sheet.Data("tempo") ?? "1") });
        var pemu = model.Add(new Pemu
        {
            earsType = sheet.Choice<EarsType>(sheet.Data("ears")),
            ears = rig.Bone("Ears"),
            tail = rig.Bone("Tail"),
        });
        foreach (var (slot, bone) in skeleton.AttachPoints)
            pemu.costumePosition[slot] = rig.AddAttachPoint($"{slot} Place", bone);
        // The skeleton needs a bone named exactly like each enum value: a value added without its
        // bone fails the load.
        foreach (var hand in Enum.GetValues<AdditionalClothType>())
            pemu.AddHand(hand, rig.Bone(hand.ToString()));
        AddStates(animator.Layer(), rig, pemu);
        pemu.ResetAnimation();
        return model;
    }

    /// <summary>
    /// Clips are found by the names of enum values and states, so renaming one of those means
    /// renaming its clip in the JSON too.
    /// </summary>
    private void AddStates(AnimatorLayer layer, Rig rig, Pemu pemu)
    {
        // The mood's numeric value is its place on the blend's parameter, so renumbering the enum
        // moves the clips along it.
        var moods = Enum.GetValues<Pemu.EmotionType>().Select(mood => ((float)mood, Bind(mood.ToString())));
        layer.Blend(Pemu.MoodState, Pemu.EmotionParameter, [.. moods])
            .State(Pemu.ItemUpParameter, Bind(Pemu.ItemUpParameter))
            .When(Pemu.ItemUpParameter, true, to: Pemu.ItemUpParameter, from: Pemu.MoodState, SettleSeconds)
            .When(Pemu.ItemUpParameter, false, to: Pemu.MoodState, from: Pemu.ItemUpParameter, SettleSeconds);
        foreach (var state in Pemu.StateNames)
        {
            var clip = Bind(state);
            layer.State(state, clip);
            // A looping clip gets no way out here; one that ends falls back to the mood.
            if (!clip.Loop)
                layer.Then(state, Pemu.MoodState, SettleSeconds);
        }

        Clip Bind(string name)
        {
            var data = clips.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no clip \"{name}\".");
            return data.Bind(rig).At(0f, data.EmptyHanded ? pemu.HideHandCostume : pemu.ShowAllCostume);
        }
    }
}
