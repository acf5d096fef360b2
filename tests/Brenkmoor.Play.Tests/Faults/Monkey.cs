/*
 * Feeds the game random input and keeps a log of it. Play repeats one turn until the game's clock
 * reaches the end: sign in, follow the tutorial's hand or do a habit drawn by weight, then draw
 * the screen and let some frames pass. The habits find their targets through WithinReach and
 * ACellInView, and note what they do, so that Report can add the last deeds to a failure. The
 * choices come from one Random, so one draw more or less changes all later deeds of a seed.
 */
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using SkiaSharp;

namespace Brenkmoor.Play.Tests.Faults;

/// <summary>Plays at random, on a line that lags and breaks. The same seed does the same deeds.</summary>
internal sealed partial class Monkey
{
    private const int DeedsToRemember = 60;

    private static readonly string[] Words =
    [
        "hello", "7", "-1", "99999999999999999999", " ", "nông trại", "<color=red><b>x", "<sprite name=nothing>",
        "{0}{", "🐄🌾", "../../x", "/w Barnaby hi", new('w', 400),
    ];

    /// <summary>
    /// Escape stands here three times to be drawn in three of nine cases.
    /// </summary>
    private static readonly Key[] Keys =
        [Key.Escape, Key.Escape, Key.Escape, Key.F1, Key.F2, Key.F3, Key.Enter, Key.Tab, Key.Backspace];

    private static readonly Vector2Int[] Windows =
        [new(1280, 720), new(1024, 768), new(2520, 1080), new(640, 360), new(720, 1280), new(1920, 1200)];

    private readonly Player _player;
    private readonly Random _random;
    private readonly Queue<string> _deeds = [];
    /// <summary>
    /// The weights are relative and need no fixed sum: a habit's chance is its weight divided by
    /// the total, which Play adds up anew.
    /// </summary>
    private readonly (int Weight, Action Do)[] _habits;

    public Monkey(Player player, int seed)
    {
        (_player, _random, Line) = (player, new(seed), new(player.Game));
        _habits =
        [
            (420, TapAButton), (170, TapABuilding), (50, () => TapAt(Anywhere(), "whatever is there")), (50, Burst),
            (50, Drag), (25, DragAControl), (25, MoveABuilding), (20, LongPress), (20, Wheel), (25, Type),
            (45, PressAKey), (8, Resize), (30, Idle), (20, SkipTime), (20, ChangeLatency), (10, GetAGift),
            (25, TwoFingers), (4, LookAway), (2, DropConnection),
        ];
    }

    public Wiretap Line { get; }

    private TestGame Game => _player.Game;

    /// <summary>
    /// Time as the game counts it, so Play(60) means a minute of the game, however long the machine
    /// takes.
    /// </summary>
    private double Now => Game.Game.Time.UnscaledNow;

    private Vector2 Window => Game.Game.Screen.Size;

    /// <summary>Runs a test's steps, and adds the last deeds to the report of a failure.</summary>
    public void Report(Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception failure)
        {
            var popups = Game.Game.Scenes.Root.FindAll<PopupBase>().Where(popup => popup.IsOpen);
            // The failure goes along as the inner exception, which keeps its own message and stack
            // trace.
            throw new InvalidOperationException(
                $"{string.Join('\n', _deeds)}\nOpen: {string.Join(", ", popups.Select(popup => popup.Name))}", failure);
        }
    }

    public void Play(double seconds)
    {
        // Drawn once for each call, so that a whole stretch of play is either hurried, with pauses
        // of 0 to 9 steps, or calmer, with up to 59.
        var longestPause = OneOf([10, 30, 60]);
        for (var end = Now + seconds; Now < end;)
        {
            // Only one turn in three signs in, so that the login screen gets its share of random
            // deeds too.
            if (LoginFields() is [var name, var password] && OneIn(3))
            {
                SignIn(name, password);
            }
            else if (!_player.IsPastTutorial && OneIn(3))
            {
                FollowTheHand();
            }
            else
            {
                var roll = _random.Next(_habits.Sum(habit => habit.Weight));
                // The test itself lowers the roll. With 600, the first habit leaves 180, the
                // second 10, and the third, of weight 50, takes it below zero and is done. The
                // roll is less than the sum, so one is always found.
                _habits.First(habit => (roll -= habit.Weight) < 0).Do();
            }

            Draw();
            Game.Step(_random.Next(longestPause));
            Game.LogLines.Clear();
        }
    }

    public void Note(string deed)
    {
        _deeds.Enqueue($"{Now,8:0.00} s  {deed}");
        if (_deeds.Count > DeedsToRemember)
        {
            _deeds.Dequeue();
        }
    }

    private bool OneIn(int cases) => _random.Next(cases) == 0;

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private Vector2 Anywhere() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Window;

    /// <summary>
    /// Lists what can be reached at this moment; after a step of the game the list may be out of
    /// date.
    /// </summary>
    private List<Widget> WithinReach<THandler>(Node? within = null)
        where THandler : class =>
    [
        .. (within ?? Game.Game.Scenes.Root).FindAll<Widget>()
            .Where(widget => widget.Get<THandler>() is not null && _player.CanReach(widget)),
    ];

    private string Describe(Node node) =>
        $"{node.FindAbove<PopupBase>()?.Name}/{node.Parent?.Name}/{node.Name} " +
        string.Concat(string.Join(' ', _player.TextsIn(node)).Take(30));

    /// <summary>Goes through all the drawing code without filling a pixel.</summary>
    private void Draw()
    {
        using var canvas = new SKNoDrawCanvas((int)Window.X, (int)Window.Y);
        Game.Game.Draw(canvas);
    }

    private void TapAt(Vector2 point, string what)
    {
        // Noted before the tap, so that a tap which crashes the game is the last deed in the
        // report.
        Note($"tap {what} at {point:0}");
        Game.Tap(point);
    }

    private void Tap(Node target) => TapAt(_player.PointOf(target), Describe(target));

    private void FollowTheHand()
    {
        // The hand's tip goes before the centre of the advice. With neither on screen the turn
        // passes without a deed.
        if ((_player.Hand?.Tip ?? _player.Advice?.ScreenRect.Center) is { } point)
        {
            TapAt(point, $"as told in {_player.TutorialStep}");
        }
    }

    private void TapAButton()
    {
        if (WithinReach<IPointerClickHandler>() is [_, ..] buttons)
        {
            Tap(OneOf(buttons));
        }
    }

    private BaseLandCell? ACellInView() =>
        _player.All<BaseLandCell>().Where(_player.CanReach).ToList() is [_, ..] cells ? OneOf(cells) : null;

    /// <summary>
    /// At most one cell joins the buttons, so that the many cells of the map don't crowd them out.
    /// OfType drops the null when no cell is in view.
    /// </summary>
    private List<Node> WhatAnswers() =>
        [.. WithinReach<IPointerClickHandler>(), .. new[] { ACellInView() }.OfType<Node>()];

    private void TapABuilding()
    {
        if (ACellInView() is { } cell)
        {
            Tap(cell);
        }
        else
        {
            TapAButton();
        }
    }

    /// <summary>Taps a few of the places that answer now, faster than the screen can follow.</summary>
    private void Burst()
    {
        // The points are worked out before the first tap, so later taps strike where something
        // was, even if the screen has changed since.
        var places = WhatAnswers().ConvertAll(target => (Point: _player.PointOf(target), What: Describe(target)));
        var place = OneOf([.. places, (Point: Anywhere(), What: "whatever is there")]);
        for (var taps = _random.Next(2, 8); taps > 0; taps--)
        {
            TapAt(place.Point, $"(burst) {place.What}");
            Game.Step(_random.Next(10));
            // Half the time the same place is hit again, which makes double taps.
            place = OneIn(2) ? OneOf([.. places, place]) : place;
            if (OneIn(6))
            {
                PressAKey();
            }
        }
    }

    /// <summary>Two taps in the same frames, or a pinch.</summary>
    private void TwoFingers()
    {
        List<Vector2> places = [.. WhatAnswers().Select(_player.PointOf), Anywhere()];
        var (first, second) = (OneOf(places), OneOf(places));
        // In two of three cases the fingers end where they began, which makes two taps. Both may
        // even have drawn the same place.
        var (firstEnd, secondEnd) = OneIn(3) ? (Anywhere(), Anywhere()) : (first, second);
        Note($"two fingers from {first:0} and {second:0} to {firstEnd:0} and {secondEnd:0}");
        Touch(TouchPhase.Began, first, second);
        Touch(TouchPhase.Moved, firstEnd, secondEnd);
        Touch(TouchPhase.Ended, firstEnd, secondEnd);

        void Touch(TouchPhase phase, Vector2 one, Vector2 other)
        {
            // Both fingers are queued before the step, so that the game meets them together.
            Game.Game.Input.QueuePointer(1, phase, one);
            Game.Game.Input.QueuePointer(2, phase, other);
            Game.Step();
        }
    }

    private void Drag() => DragFrom(Anywhere());

    private void DragAControl()
    {
        if (WithinReach<IPointerHandler>() is [_, ..] controls)
        {
            DragFrom(_player.PointOf(OneOf(controls)));
        }
    }

    private void DragFrom(Vector2 from)
    {
        // Half the drags go the whole way, the others 0.3 of it: from x = 100 towards x = 600 they
        // stop at 250.
        var to = Vector2.Lerp(from, Anywhere(), OneIn(2) ? 1 : 0.3f);
        Note($"drag {from:0} to {to:0}");
        Game.Drag(from, to, _random.Next(1, 25));
    }

    private void LongPress() =>
        Hold(WithinReach<IPointerHandler>() is [_, ..] controls ? _player.PointOf(OneOf(controls)) : Anywhere());

    private void Hold(Vector2 point)
    {
        Note($"hold {point:0}");
        Game.Move(point);
        Game.Press(point);
        Game.Run(0.9);
        if (OneIn(5))
        {
            PressAKey();
        }

        Draw();
        Game.Release(point);
    }

    /// <summary>
    /// Holding a cell may open the edit mode. If it did, the building is put down in three of four
    /// cases; otherwise the edit mode stays open for the next deeds to run into.
    /// </summary>
    private void MoveABuilding()
    {
        if (ACellInView() is { } cell)
        {
            var point = _player.PointOf(cell);
            Hold(point);
            DragFrom(point);
            if (_player.All<EditModePanel>() is [var editMode] && !OneIn(4))
            {
                Tap(editMode.PutButton);
            }
        }
    }

    private void Wheel()
    {
        // The upper bound is exclusive, so the notches run from -8 to 6 and lean to the negative
        // side by one on average.
        var (point, notches) = (Anywhere(), _random.Next(-8, 7));
        Note($"wheel {notches} at {point:0}");
        Game.Wheel(point, notches);
    }

    private void Type()
    {
        if (WithinReach<TextField>() is [_, ..] fields)
        {
            Tap(OneOf(fields));
        }

        // Typed even when no field was in reach, so that keys also come when nothing expects them.
        var words = OneOf(Words);
        Note($"type {string.Concat(words.Take(30))}");
        Game.Type(words);
        if (OneIn(2))
        {
            Press(Key.Enter);
        }
    }

    private void PressAKey() => Press(OneOf(Keys));

    private void Press(Key key)
    {
        Note($"press {key}");
        Game.PressKey(key);
    }

    private void Resize()
    {
        var (width, height) = OneOf(Windows);
        Note($"resize to {width} x {height}");
        Game.Resize(width, height);
    }

    private void Idle() => Game.Run(_random.NextDouble() * 4);

    private void SkipTime()
    {
        // The server's clock leaps in one go. The longest leap is 30 hours, which is sure to cross
        // a midnight.
        var time = TimeSpan.FromSeconds(OneOf([10, 45, 120, 600, 3600, 30 * 3600]));
        Note($"skip {time}");
        _player.Server.Clock.Advance(time);
    }

    private void ChangeLatency()
    {
        // Repeated values weigh the draw: four of eleven are no delay at all, and one is 4
        // seconds.
        Line.Latency = OneOf([0, 0, 0, 0, 0.05, 0.05, 0.2, 0.2, 0.6, 1.5, 4]);
        Note($"replies take {Line.Latency} s");
    }

    /// <summary>Keeps the monkey able to afford things, and brings level-ups at awkward moments.</summary>
    private void GetAGift()
    {
        var (tokens, exp) = (_random.Next(3000), _random.Next(60));
        Note($"get {tokens} tokens, {exp} experience and some goods");
        _player.Server.Visit(_player.Name, farm =>
        {
            // During the tutorial the farm gets nothing, though the gift has been noted.
            if (farm.IsPastTutorial())
            {
                var item = OneOf([.. Catalogue.Items.Where(item => item.Level <= farm.State.Level)]);
                farm.Grant(new("test", ""), tokens, exp, energy: 10, items: [new(item, 5)]);
            }
        });
    }

    private void LookAway()
    {
        Note("look away");
        // Focus goes before the pause and comes back after it. In between the game runs up to four
        // seconds while paused.
        Game.Game.SetFocus(false);
        Game.Game.SetPaused(true);
        Idle();
        Game.Game.SetPaused(false);
        Game.Game.SetFocus(true);
    }

    private void DropConnection()
    {
        Note("lose the connection");
        _player.Server.Stop();
        // The game runs up to 119 steps without a server. It is up again before the next deed, so
        // no outage outlasts this method.
        Game.Step(_random.Next(120));
        _player.Server.Start();
    }

    /// <summary>
    /// Elsewhere the list is empty, so that fields of other screens are not taken for a name and a
    /// password.
    /// </summary>
    private List<Widget> LoginFields() =>
        Game.Game.Scenes.IsLoaded(SceneKey.NewLoginScene) ? WithinReach<TextField>() : [];

    private void SignIn(Widget name, Widget password)
    {
        Note("sign in");
        foreach (var (field, text) in new[] { (name, _player.Name), (password, Player.Password) })
        {
            Game.Tap(_player.PointOf(field));
            // Selects what is in the field, so that the typing replaces whatever the monkey left
            // there.
            Game.PressKey(Key.A, KeyModifiers.Control);
            Game.Type(text);
        }

        Game.PressKey(Key.Enter);
    }
}
