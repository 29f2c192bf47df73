/*
 * Builds the battle screen as one tree of nodes and keeps the parts that the rest of the manager
 * drives. Build lays out the stage above and the table below, and fills the fields through out
 * arguments as the tree is made. Only then can it attach the turn indicator, the lights and the
 * animator, which work on those nodes. The fields are null until Build has run, so it must come
 * before the match starts.
 */
namespace Vantolo.Game;

public sealed partial class KivoManager_PVP
{
    /// <summary>From the top of the reference screen down to the mascots' feet.</summary>
    private const float StageHeight = 372f;

    private const float HalfScreen = 640f;
    private const float BoardSide = 684f;

    private readonly BlockResourceData defaultBlockResource = BlockResourceData.Default;
    private readonly SlotResourceData defaultSlotResource = SlotResourceData.Default;
    private readonly AreaResourceData defaultAreaResource = AreaResourceData.Default;
    /// <summary>
    /// InitGame starts with the left one; StartTurn then picks left or right by the mover's team.
    /// </summary>
    private readonly MatchResourceData defaultMatchResource_left = MatchResourceData.Left;
    private readonly MatchResourceData defaultMatchResource_right = MatchResourceData.Right;
    private readonly GameItemResourceData gameItemResource = GameItemResourceData.Default;
    private readonly Template<GameEffect> moreFasterEffect = GameEffect.MoreFaster;
    private TurnTimeSlider turnTimeSlider = null!;
    private AreaGuage areaGuage = null!;
    private Label textNick_first = null!;
    private Label textNick_second = null!;
    private Animator soundLight = null!;
    private Animator gameAnimator = null!;
    private LocalizedText textBoardFocusInfo = null!;
    private Node focusInfoPanel = null!;
    private Node textWaiting = null!;
    private Node buttonPause = null!;
    private Node characterPlaceParent = null!;
    private Node characterUIParent = null!;
    /// <summary>
    /// PlayEffect puts its effects here, after the board and before the banner among the children.
    /// </summary>
    private Node itemEffectParent = null!;
    private Node itemButtonParent_Me = null!;
    private Node itemButtonParent_Enemy = null!;
    private TurnIndicator turnIndicator = null!;
    private BattleBanner banner = null!;
    private ScoreBoard scoreBoard = null!;
    private Particles bigMatchSparks = null!;

    public Node Build()
    {
        // The order of the children decides what the focus dims: the stage, area gauge and item
        // buttons come before the dim sheet, while the timer, waiting text, board, hint and banner
        // come after it and stay bright. That is why there are two tables.
        var root = Layer(
            Stage(
                Sky(),
                Layer().As(out Node beams),
                Layer().Fill(0, 0, 80, 0).As(out characterUIParent),
                NamePlate(out textNick_first, Tone.Own).At(Anchor.Top, -200, -52).As(out Plate ownName),
                NamePlate(out textNick_second, Tone.Other).At(Anchor.Top, 200, -52).As(out Plate otherName),
                ButtonIngamePause.View(this).At(Anchor.Top, 0, -52).As(out buttonPause),
                new Node("Stages").As(out characterPlaceParent)),
            Table(
                AreaGuage.View(out areaGuage, 664).At(Anchor.Top, 0, -36),
                Row(8).Pinned(Anchor.BottomLeft, 20, 26).As(out itemButtonParent_Me),
                Row(8).Pinned(Anchor.BottomRight, 20, 26).As(out itemButtonParent_Enemy)),
            Flat(Theme.Dim).Fill().Hidden().As(out Shape dim),
            Table(
                TurnTimeSlider.View(out turnTimeSlider, 440).At(Anchor.Bottom, 0, 82),
                Term("Ingame_Waiting", Theme.Soft).Sized(440, 42).At(Anchor.Bottom, 0, 109).Hidden().As(out textWaiting),
                Area(BoardSide, BoardSide,
                    Board(out var glow).As(out Node board),
                    Hint().At(Anchor.Top, 0, 36),
                    Sparks.Burst(44, speed: 1100f).As(out bigMatchSparks),
                    Area(0, 0).As(out itemEffectParent),
                    BattleBanner.View(out banner).At(Anchor.Top, 0, -36),
                    ScoreBoard.View(out scoreBoard, BoardSide)).At(0, 38)));

        turnIndicator = TurnIndicator.AddTo(root, glow, ownName, otherName);
        soundLight = BeatLights.AddTo(beams, glow, LightParameter);
        gameAnimator = root.Add(new Animator());
        // The dim sheet starts hidden, so Focus must hold it active as well as set its alpha to
        // 0.55.
        gameAnimator.Layer()
            .State("Plain", new Clip(0f).Hold(Channel.Alpha(dim), 0f))
            .State("Focus", new Clip(0f).Hold(Channel.Alpha(dim), 0.55f).Hold(Channel.Active(dim.Node), 1f))
            .When(BoardFocusParameter, true, to: "Focus", fadeSeconds: 0.15f)
            .When(BoardFocusParameter, false, to: "Plain", fadeSeconds: 0.15f);
        // A layer of its own lets the result states run whatever the focus layer is doing. The
        // entrance also fades the turn timer out within 0.3 seconds.
        gameAnimator.Layer(ResultLayer)
            .State("Playing")
            .State(ResultStartState, scoreBoard.Entrance().Key(Channel.Alpha(turnTimeSlider.Node), (0f, 1f), (0.3f, 0f)))
            .State(CoveredState, Covered(root));
        // Kept off the result layer, because ShowResult shakes the board after the result's
        // entrance and must not replace that state. Both axes end at 0, which leaves the board
        // where it was.
        gameAnimator.Layer(ResultLayer + 1).State("Still").State(ShakeState, new Clip(0.32f)
            .Key(Channel.X(board), (0f, 0f), (0.04f, -9f), (0.1f, 8f), (0.17f, -5f), (0.24f, 3f), (0.32f, 0f))
            .Key(Channel.Y(board), (0f, 0f), (0.06f, -7f), (0.14f, 5f), (0.22f, -2f), (0.32f, 0f)));
        return root.Named("Battle").With(this);
    }

    // What the result popup covers need not be drawn. It stays active, because the popup shows its mascot.
    private Clip Covered(Node screen) => new Clip(PopupIngameResult.CoverTime)
        .Hold(Channel.Alpha(turnTimeSlider.Node), 0f)
        .Key(Channel.Alpha(screen), (PopupIngameResult.CoverTime, 1f), (PopupIngameResult.CoverTime, 0f));

    // The stage and the table each take half of the height that a screen has beyond the reference.
    private static Node Stage(params ReadOnlySpan<Node> children)
    {
        // The bottom edge lies 640 - 372 = 268 above the middle of the screen. At a height of 1280
        // the stage is 372 high; at 1480 it is 740 - 268 = 472, half of the extra 200.
        var stage = Layer(children).Fill(0, 0, 0, HalfScreen - StageHeight);
        stage.Rect.AnchorMin = Anchor.Left;
        return stage;
    }

    private static Node Table(params ReadOnlySpan<Node> children)
    {
        // The negative inset lifts the top edge 268 above the middle, where the stage ends. Both
        // must use the same two constants, or a gap or an overlap appears.
        var table = Layer(children).Fill(0, 0, StageHeight - HalfScreen, 0);
        table.Rect.AnchorMax = Anchor.Right;
        return table;
    }

    // It hangs from the stage and grows with it, so that its horizon stays behind the mascots.
    private static Node Sky()
    {
        var sky = Backdrop("scenery/arena", Anchor.Top).Bleeding(bottom: false);
        // The anchor is a share of the stage's height, so the picture scales with it. A sprite 558
        // high would give 1 - 1.5 = -0.5 and reach half a stage height below the mascots' feet.
        sky.Rect.AnchorMin = new Vector2(0f, 1f - sky.Require<Image>().Sprite!.Size.Y / StageHeight);
        return sky;
    }

    private static Node NamePlate(out Label name, Tone tone) =>
        Area(264, 68, Text(out name, Theme.Bright).Fill(18, 18, 4, 8))
            .With(new Plate { Tone = tone, Radius = 34f, Lip = 6f, Glossy = true });

    private Node Board(out FrameGlow glow)
    {
        // The board has to be a GameBoard_PVP, since pvpBoard casts gameBoard to that type.
        var view = BoardView.Framed(gameBoard = new GameBoard_PVP(), new Vector2(BoardSide), maxSlotSize: 80f);
        Layer().Fill(-BoardView.Rim).With(glow = new FrameGlow()).As(out Node light).SetParent(gameBoard.Node);
        // Taking the slots' index puts the glow just before them among the board's children, so
        // that it lies behind the slots.
        light.SiblingIndex = gameBoard.slotParent.SiblingIndex;
        return view;
    }

    /// <summary>
    /// Hidden until SetBoardFocus gives it a term.
    /// </summary>
    private Node Hint() =>
        Area(600, 72, Term(out textBoardFocusInfo, Theme.Body).Fill(24, 24, 4, 10))
            .With(new Plate { Tone = Tone.Gold, Radius = 34f, Lip = 6f })
            .Pulsing(1.03f)
            .Hidden()
            .As(out focusInfoPanel);
}
