/*
 * Builds the display tree of a play and hands its nodes to a WordModeMainGame, which shows, moves
 * and recolours them later. Build makes the game first, lets a helper for each region hang nodes
 * under MainScene or the Interface overlay and assign them to the game, and attaches the game
 * last. BuildScene wraps that result with the main camera, the touch judge, debug buttons and the
 * back listener. Depth comes from the Order constants, where a larger number lies further in
 * front, and animation lengths come from the game's own constants, so that its waits and these
 * tracks agree.
 */
namespace Quorla.Game.Play;

/// <summary>The play screen, from the back: pictures and big words, the field, the combo, the bars and the pause menu.</summary>
public static class WordMainGameLayout
{
    /// <summary>
    /// On the field, lines lie at the back, then effects, then circles and guides level with each
    /// other, then notes. Moving a value past its neighbour changes what covers what.
    /// </summary>
    private const int LineOrder = 4;
    private const int EffectOrder = 6;
    private const int CircleOrder = 7;
    private const int GuideOrder = 7;
    private const int NoteOrder = 8;
    private const int ComboOrder = 10;
    private const int BarOrder = 20;
    private const int MenuOrder = 30;
    private const int PauseButtonOrder = 31;

    private const float PauseButtonSize = 64;
    private const float BarTravel = 170;

    /// <summary>Lowers the combo, so that its number keeps the margin even as it beats; notes pass behind its haloed grade.</summary>
    private const float ComboDrop = 12;

    /// <summary>Interface units to one unit of the time bar and the show notes.</summary>
    private static readonly float WideUnit = Screen.DesignArea.X / WordModeMainGame.ScreenWidth;

    /// <summary>
    /// Half a button in from the left margin, so a size of 64 puts the centre 32 units inside it.
    /// The pause button and the ring that points it out both use this place.
    /// </summary>
    private static (float X, float Y) PauseButtonPlace => (Theme.Edges.Left + (PauseButtonSize / 2), Theme.TopBar);

    /// <summary>Builds the play loop with all that it shows. The parent must stand at the origin, in the interface's space.</summary>
    public static WordModeMainGame Build(DisplayObject parent)
    {
        var game = new WordModeMainGame { LvColor = Theme.Difficulties, EffectOrder = EffectOrder, CircleOrder = CircleOrder };
        game.MainScene = parent.AddChild("MainScene");
        Backdrop(game);
        game.UI_Combo = ComboLayout.Build(game.MainScene, (0, Theme.TopBar - ComboDrop));
        game.UI_Combo.Object.Order = ComboOrder;
        Field(game);
        // Stays hidden until the game's ShowField shows it, at the start of a play or of an editor
        // preview.
        game.MainScene.Hide();

        var overlay = parent.AddChild("Interface");
        overlay.Order = BarOrder;
        TopBar(game, overlay);
        BottomBar(game, overlay);
        ReadyTexts(game, overlay);
        PauseMenu(game, overlay);
        game.Optimization = new WordWarmUp(overlay.AddChild("WarmUp").Hidden());

        var loop = parent.AddChild("WordModeMainGame");
        loop.Position = PlayField.Origin;
        // Attached last, once the helpers have filled in the parts that the game works with.
        return loop.Add(game);
    }

    [Scene(Main_WordGame.SceneName, 5)]
    private static void BuildScene(DisplayObject root)
    {
        var game = Build(root);
        // TouchJudge.Sight casts its rays through Camera.Main and finds nothing while there is
        // none. Build must run first, because Field creates this camera.
        Camera.Main = game.FieldCamera;
        Judge(root);

        var debug = Kit.Node(root, "DebugCanvas", (Theme.Edges.Right - 130, 200));
        debug.Order = MenuOrder;
        // Made without caption or handler: the screen needs this button's title, and the handler
        // needs the screen, so the handler is added once both exist.
        var autoPlay = Kit.Button(debug, null, default, null, 260, height: Theme.Target);
        var screen = root.Add(new Main_WordGame { WordMainGame = game, DebugCanvas = debug, AutoPlayText = autoPlay.Title() });
        autoPlay.MouseUpAsButtonEvent.Add(screen.OnAutoPlay);
        Action[] ends =
            [screen.Test_EndGame, screen.Test_ClearGame, screen.Test_PerfectEndGame, screen.Test_GoodEndGame, screen.Test_OkEndGame];
        foreach (var (i, end) in ends.Index())
        {
            // The method's own name is the caption, so renaming the method renames the button.
            // Rows start one step down, at -70, since the auto-play button has the place at 0.
            Kit.Button(debug, end.Method.Name, (0, -70 * (i + 1)), end, 260, height: Theme.Target);
        }

        root.Add(new BackListener { Pressed = screen.OnBackBtn });
    }

    private static void Judge(DisplayObject root)
    {
        // The judge takes the finger's index modulo this count, so a sixth finger (index 5) moves
        // area 0 again.
        const int DragAreas = 5;
        var judge = root.AddChild("Judge");
        judge.Position = PlayField.Origin;
        // Flat in Y, this gives the line of sight through a screen point a surface to meet.
        judge.Add(new Collider { Size = new(1000, 0, 1000) });
        judge.Add(new CheckArea_Word { DragCheckArea = [.. Enumerable.Range(0, DragAreas).Select(_ => DragArea())] });

        Collider DragArea()
        {
            var area = judge.AddChild("DragArea");
            area.Add<CheckArea_Word_Drag>();
            // Starts disabled, so that it touches nothing before a finger is down. The judge then
            // enables as many areas as fingers are held: two fingers enable areas 0 and 1.
            return area.Add(new Collider { Radius = 12, IsTrigger = true, Enabled = false });
        }
    }

    private static void Field(WordModeMainGame game)
    {
        var field = game.MainScene.AddChild("Field");
        field.Position = PlayField.Origin;
        field.Order = NoteOrder;
        game.FieldCamera = PlayField.AddCamera(field);
        game.LinePool = field.AddChild("Lines");
        game.LinePool.Angles = PlayField.Flat;
        game.LinePool.Order = LineOrder;
        // RetryGame shrinks this node to nothing and sets its scale back to one, so whatever is
        // placed under it vanishes with the notes. Lines and guides are its siblings and keep
        // their size.
        game.Pool = field.AddChild("Notes");
        game.GuidePool = field.AddChild("Guides");
        game.GuidePool.Order = GuideOrder;
        game.fullComboObj1 = BannerLayout.Lanterns(field);
        game.fullComboObj2 = BannerLayout.Panes(field);
    }

    private static void Backdrop(WordModeMainGame game)
    {
        // A little larger than their units, so that a role's cut edge lies below the screen's on every shape of screen.
        var pictures = Kit.Node(game.MainScene, "ShowNotes");
        pictures.Scale = new(WideUnit * 1.07f, WideUnit * 1.07f, 1);
        Tool_Tweenix[] stories = [Slot(0.3f), Slot(0.3f), Slot(0.3f)];
        Tool_Tweenix[] roles = [Slot(1), Slot(1), Slot(1)];
        // Both arguments have the same type, so swapping them would compile and send role pictures
        // to the faint story slots. Each list needs at least one slot, because ShowSet indexes it
        // and divides by its count.
        game.ShowObj = pictures.Add(new ShowNote_Obj(roles, stories));

        var big = Kit.Node(game.MainScene, "BigWord");
        var text = Kit.Label(big, new TextStyle(WordSize.OfBigWord(1)), color: Theme.Paper);
        // A word is drawn as written, so that characters such as angle brackets are not read as
        // tags.
        text.Markup = false;
        text.Object.Scale = new(1.25f, 1.25f, 1);
        string[] emblems = ["Lantern", "Moon", "Sparkle"];
        game.BigWordObj = big.Add(new GameBigWord
        {
            BigWordText = text,
            BigWordObj = Looming(text),
            BgTypeObj = [.. emblems.Select(name => Looming(Kit.Icon(big, name, 500)))],
        });

        Tool_Tweenix Slot(float alpha)
        {
            var shaded = Color.Hex(0x8F89AD, alpha);
            var motion = Kit.Image(pictures, null, (100, 100)).Object.Named("Slot").Hidden().Motion();
            motion.ColorFlag = true;
            motion.RestStartValue = Tool_Tweenix.RestStart.TweenixForm;
            // Both ends share one colour and differ only in alpha, so the fade changes opacity
            // without shifting the tint.
            motion.ColorSetMode = new() { Form = shaded.WithAlpha(0), To = shaded };
            return motion;
        }
    }

    private static Tool_Tweenix Looming(Visual visual)
    {
        var motion = visual.Object.Motion();
        motion.ScaleSetMode = new() { Form = new(1.12f), To = Vector3.One, Time = 0.3f, EaseType = TweenEaseType.easeOutCubic };
        // Ends at 13% opacity, in the same 0.3 seconds as the shrinking, so that the word or
        // emblem stays faint behind the notes.
        motion.ColorSetMode = new() { Form = Theme.Paper.WithAlpha(0), To = Theme.Paper.WithAlpha(0.13f), Time = 0.3f };
        return motion;
    }

    private static void TopBar(WordModeMainGame game, DisplayObject parent)
    {
        var bar = Kit.Node(parent, "Top");
        var time = Kit.Node(bar, "Time", (0, (Screen.Area.Y / 2) - 3));
        // Makes BarL units span the whole screen width, so the game can size the bar and place its
        // point in its own units.
        time.Scale = new(Screen.Area.X / WordModeMainGame.BarL, WideUnit, 1);
        game.TimeBarBg = Kit.Plate(time, Theme.Paper.WithAlpha(0.22f), default, radius: 0).Object;
        game.TimeBar = Kit.Plate(time, Theme.Amber, default, radius: 0);
        game.TimePoint = Kit.Plate(time, Theme.Paper, (0.8f, 2.4f), radius: 0).Object;

        var pause = Kit.IconButton(bar, "Pause", PauseButtonPlace, null, PauseButtonSize, Theme.Night.WithAlpha(0.45f));
        pause.MouseUpAsButtonEvent.Add(() => game.OnPause(pause));
        // One above the menu, so that the menu's veil does not cover the button.
        pause.Object.Order = PauseButtonOrder;
        game.ScoreText = Kit.Label(bar, Theme.Title, (Theme.Edges.Right, Theme.TopBar), align: TextAlign.Right);
        // GameEnd moves the bar back to this motion's Form, so the travel must be long enough to
        // take it off the screen.
        game.UI_Top = bar.EntersFrom(Edge.Top, distance: BarTravel).Motion();
    }

    private static void BottomBar(WordModeMainGame game, DisplayObject parent)
    {
        var bar = Kit.Node(parent, "Bottom");
        var line = Theme.Edges.Bottom + 12;
        game.SongText = Kit.Label(bar, Theme.Body, (Theme.Edges.Left, line), align: TextAlign.Left, width: 900, color: Theme.Mist);
        game.LvText = Kit.Label(bar, Theme.Body, (Theme.Edges.Right, line), align: TextAlign.Right);
        game.SongText.Halo = game.LvText.Halo = new(Theme.Night.WithAlpha(0.8f), 2, 4);
        game.UI_Bottom = bar.EntersFrom(Edge.Bottom, distance: BarTravel).Motion();
    }

    private static void ReadyTexts(WordModeMainGame game, DisplayObject parent)
    {
        const float Change = WordModeMainGame.FirstReadyTextSeconds;
        const float End = WordModeMainGame.ReadySeconds;
        var ready = Kit.Node(parent, "Ready").Hidden();
        var whole = ready.Add<Group>();
        // At 78 units across, the ring stands 7 units clear of the button on each side.
        var hint = Kit.Plate(ready, Theme.Amber, (PauseButtonSize + 14, PauseButtonSize + 14), PauseButtonPlace, Shape.Round);
        hint.Thickness = 3;
        game.ReadyPauseIcon = hint.Object.Breathes(1.12f, 0.5f);

        Kit.Image(ready, "Art/Glow", (1000, 340), fit: ImageFit.Stretch).Color = Theme.Night.WithAlpha(0.75f);
        var text = game.ReadyText = Kit.Label(ready, Theme.Display);
        var rule = Kit.Plate(ready, Theme.Amber, (0, 4), (0, -78), radius: 0).Object;
        game.UI_Ready = ready.Add<Animator>();
        // ShowReady swaps the text at Change, 1.1 seconds, so the text's alpha must be 0 just
        // then: it falls from 0.95 and is back at 1.25. Two y keys at that same moment make the
        // new text jump to -24 before it slides in. The rule shrinks evenly over the 2 seconds, as
        // a countdown.
        game.UI_Ready.Add(new Animation(WordModeMainGame.EnteringState, End))
            .Track(alpha => whole.Alpha = alpha, Eases.InOutSine, (0, 0), (0.3f, 1), (End - 0.35f, 1), (End, 0))
            .Track(alpha => text.Alpha = alpha, Eases.InOutSine, (Change - 0.15f, 1), (Change, 0), (Change + 0.15f, 1))
            .Track(y => text.Object.Y = y, Eases.OutCubic, (0, -24), (0.4f, 0), (Change, 0), (Change, -24), (Change + 0.3f, 0))
            .Track(width => rule.Size = rule.Size with { X = width }, Eases.Linear, (0, 520), (End, 0));
        // ShowReady leaves the node shown when the texts are over, so this pose, of no length, is
        // what keeps it invisible.
        game.UI_Ready.Add(new Animation(WordModeMainGame.RestingState, 0)).Track(alpha => whole.Alpha = alpha, Eases.Linear, (0, 0));
    }

    private static void PauseMenu(WordModeMainGame game, DisplayObject parent)
    {
        const float Width = 380;
        const float Seconds = 0.3f;
        var menu = Kit.Node(parent, "PauseMenu").Hidden();
        menu.Order = MenuOrder;
        var whole = menu.Add<Group>();
        Kit.Veil(menu);
        var card = Kit.Card(menu, (540, 500));
        Kit.Image(card, "Art/Lantern", (170, 170), (0, 284));
        Kit.Label(card, Theme.Title, (0, 160), PlayCaptions.Paused, width: Width);
        Kit.PrimaryButton(card, PlayCaptions.Resume, (0, 45), game.OnResume, Width, "Play");

        // White, because the screen tints it grey when a retry is not allowed.
        var retry = Kit.Button(card, Captions.Retry, (0, -55), game.OnRetry, Width, "Retry", Color.White);
        game.RetryText = retry.Title();
        game.RetryBg = retry.Object.Get<Shape>();
        Kit.Button(card, PlayCaptions.Quit, (0, -155), game.OnQuit, Width, "Back", Color.White);

        game.PauseOption = menu.Add<Animator>();
        // Opacity is full after 0.3 seconds but the card slides until 0.6. The group takes no
        // pointer until then, so a press cannot land on a button still on its way.
        game.PauseOption.Add(new Animation(WordModeMainGame.EnteringState, 2 * Seconds))
            .Track(alpha => whole.Alpha = alpha, Eases.OutSine, (0, 0), (Seconds, 1))
            .Track(y => card.Y = y, Eases.OutCubic, (0, -110), (2 * Seconds, -20))
            .Event(0, () => whole.TakesPointer = false)
            .Event(2 * Seconds, () => whole.TakesPointer = true);
        // Starts from alpha 1 and y -20, where the entering animation ends. Change the two
        // together, or the card jumps as it leaves.
        game.PauseOption.Add(new Animation(WordModeMainGame.LeavingState, Seconds))
            .Track(alpha => whole.Alpha = alpha, Eases.InSine, (0, 1), (Seconds, 0))
            .Track(y => card.Y = y, Eases.InCubic, (0, -20), (Seconds, -70));
    }
}
