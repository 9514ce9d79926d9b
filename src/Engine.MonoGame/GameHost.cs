/*
 * Runs the game loop and ties the window, input, sound and drawing to one world. The constructor
 * checks for a visible window, then subscribes to window and world events; Initialize and
 * LoadContent create what needs a graphics device. Update does the real work: it waits for the
 * frame's time, feeds input and runs the world, which calls back into RenderFrame, so drawing
 * happens inside Update. Draw only matters in a screenshot run, where RenderFrame fills an
 * off-screen target that Draw copies to the window and, once due, saves before exiting.
 */
using System.Globalization;
using System.Text;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Input;
using Backgammon.Engine.MonoGame.Audio;
using Backgammon.Engine.MonoGame.Input;
using Backgammon.Engine.MonoGame.Platform;
using Backgammon.Engine.MonoGame.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Backgammon.Engine.MonoGame;

/// <summary>
/// The desktop window around a <see cref="World"/>: each tick feeds input and runs one engine frame, which
/// draws through <see cref="MonoGameRenderer"/> at the world's rendering point. Window events map onto the
/// application state (focus, pause, size, quitting).
/// </summary>
public sealed class GameHost : Game
{
    private static readonly XnaColor Background = new(16, 20, 28);

    private readonly World _world;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FontLibrary _fonts = new();
    private readonly InputPump _input = new(new EngineInputSink());
    private readonly FramePacer _pacer = new(new SystemClock());
    private readonly FrameErrors _errors = new(Log.Error);
    /// <summary>
    /// Null in a normal run; its presence switches RenderFrame to the off-screen target.
    /// </summary>
    private readonly ScreenshotCapture? _screenshot;
    private readonly List<MouseButtonChange> _buttonChanges = new();
    private readonly StringBuilder _typed = new();
    private readonly ScreenSaver _screenSaver = new();
    private SdlInputEvents? _events;
    private MonoGameRenderer? _renderer;
    private RenderTarget2D? _frame;
    private SpriteBatch? _presenter;
    /// <summary>
    /// True while a resize is being applied, so that size events raised by it are ignored.
    /// </summary>
    private bool _resizing;
    /// <summary>
    /// Set once the capture was attempted; Update and Draw then do nothing until the loop ends.
    /// </summary>
    private bool _finished;

    /// <exception cref="NoWindowException">SDL opened no window the player could see.</exception>
    public GameHost(World world, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        // Comes before the world's events are subscribed, so a failed start leaves no handlers on
        // the world.
        EnsureVisibleWindow(options);
        _world = world;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
            // Reach would cap textures at 2048 pixels; every desktop GL that runs MonoGame does HiDef.
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        if (options.ScreenshotPath is not null) _screenshot = new ScreenshotCapture(options.ScreenshotPath, options.ScreenshotAfterSeconds);
        // Touches arrive as touches; SDL would otherwise replay them as mouse clicks too.
        SdlNative.TrySetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        TextServices.Measurer = new FontStashTextMeasurer(_fonts);

        Window.KeyDown += (_, e) => _input.OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => _input.OnKeyUp(e.Key);
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        Activated += (_, _) => SetForeground(true);
        Deactivated += (_, _) => SetForeground(false);
        Exiting += (_, _) => _world.Application.Quit();
        _world.Application.QuitRequested += Exit;
        _world.Rendering += RenderFrame;
    }

    private void EnsureVisibleWindow(HostOptions options)
    {
        string? problem;
        try
        {
            problem = WindowCheck.Problem(SdlNative.CurrentVideoDriver(), SdlNative.Hint("SDL_VIDEODRIVER"), options.ScreenshotPath is not null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // SDL could not be asked, so the check has to decide without a driver name or hint.
            problem = WindowCheck.Problem(null, null, options.ScreenshotPath is not null);
        }
        if (problem is null) return;
        // The caller never receives an object whose constructor threw, so what the base class
        // already opened has to be released here.
        Dispose();
        throw new NoWindowException(problem);
    }

    /// <summary>The process exit code: non-zero when a requested screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastFrameDrawCalls => _renderer?.LastFrameDrawCalls ?? 0;

    protected override void Initialize()
    {
        // The base call runs LoadContent, so the renderer exists before the lines below run.
        base.Initialize();
        AudioSystem.Backend = MonoGameAudioBackend.CreateOrSilent(static () => Time.RealtimeSinceStartup);
        Clipboard.Current = new SdlClipboard();
        _events = SdlInputEvents.TryStart();
        // Only one source of text is connected. With both, each typed character would arrive
        // twice.
        if (_events is null) Window.TextInput += (_, e) => _input.OnTextInput([e.Character]);
        ApplyScreenSize();
    }

    protected override void LoadContent()
    {
        _renderer = new MonoGameRenderer(GraphicsDevice, _fonts);
        if (_screenshot is not null) _presenter = new SpriteBatch(GraphicsDevice);
    }

    protected override void UnloadContent()
    {
        // The null checks cover a host that closes before these were created.
        _events?.Dispose();
        _frame?.Dispose();
        _presenter?.Dispose();
        _renderer?.Dispose();
        _fonts.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_finished) return;
        // Waiting comes before input is read, so the frame works with the state after the wait and
        // not before it.
        _pacer.WaitForNextFrame(_world.Application.TargetFrameRate);
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        // Both buffers are reused between frames; without clearing, old clicks and text would be
        // delivered again.
        _buttonChanges.Clear();
        _typed.Clear();
        _events?.Drain(_buttonChanges, _typed);
        foreach (var chunk in _typed.GetChunks()) _input.OnTextInput(chunk.Span);
        try
        {
            // Null tells the pump to poll the buttons from the mouse state, whereas an empty list
            // means that no button changed.
            _input.Pump(Mouse.GetState(), TouchPanel.GetState(), height, _events is null ? null : _buttonChanges);
            _world.RunFrame();
            _screenSaver.Apply(_world.Application.KeepAwake);
        }
        catch (Exception e)
        {
            // A failure skips the rest of this frame only: if the pump throws, the world does not
            // run, and the next Update tries again.
            _errors.Report("A frame", e);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_frame is null || _presenter is null || _finished) return;
        // Returns to the window's back buffer; the opaque, point-sampled copy then shows the frame
        // pixel for pixel.
        GraphicsDevice.SetRenderTarget(null);
        _presenter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        _presenter.Draw(_frame, Microsoft.Xna.Framework.Vector2.Zero, XnaColor.White);
        _presenter.End();
        if (_screenshot is not null && _screenshot.IsDue(Time.UnscaledTime)) Capture(_screenshot, _frame);
    }

    private void RenderFrame()
    {
        if (_renderer is null) return;
        var parameters = GraphicsDevice.PresentationParameters;
        var width = parameters.BackBufferWidth;
        var height = parameters.BackBufferHeight;
        if (_screenshot is not null)
        {
            EnsureFrameTarget(width, height);
            GraphicsDevice.SetRenderTarget(_frame);
        }
        GraphicsDevice.Clear(Background);
        try
        {
            UiRenderer.Render(_world, _renderer, width, height);
        }
        catch (Exception e)
        {
            // Caught here and not in Update, so a drawing failure does not cut short the world's
            // frame around it.
            _errors.Report("Drawing", e);
        }
    }

    private void EnsureFrameTarget(int width, int height)
    {
        // The target is kept until the back buffer's size changes, for example from 1280x720 to
        // 1920x1080.
        if (_frame is not null && _frame.Width == width && _frame.Height == height) return;
        _frame?.Dispose();
        _frame = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    private void Capture(ScreenshotCapture screenshot, Texture2D frame)
    {
        // Set before saving, so a failed save is not tried again on the next frame.
        _finished = true;
        if (screenshot.TrySave(frame, out var error))
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Screenshot saved to '{Path.GetFullPath(screenshot.Path)}' at frame {Time.FrameCount}, {Time.UnscaledTime:0.00} s in, {LastFrameDrawCalls} draw calls."));
        }
        else
        {
            Console.Error.WriteLine(error);
            ExitCode = 1;
        }
        Exit();
    }

    private void SetForeground(bool foreground)
    {
        // This only queues the releases; the next Update's pump delivers them to the engine.
        if (!foreground) _input.ReleaseKeys();
        _world.Application.SetFocused(foreground);
        _world.Application.SetPaused(!foreground);
    }

    private void OnClientSizeChanged()
    {
        // ApplyChanges can raise the size event again, which would otherwise re-enter this method.
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }
        // Runs after the change, because the world is given the back buffer's resulting size and
        // not the requested one.
        ApplyScreenSize();
    }

    private void ApplyScreenSize()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        _world.Application.ScreenSize = new Vector2(parameters.BackBufferWidth, parameters.BackBufferHeight);
        // The safe area covers the full back buffer, with no margins: 1280x720 gives a rectangle
        // from 0, 0 with that size.
        _world.Application.SafeArea = new Rect(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
    }
}
