/*
 * Fades a label by rewriting its whole text with colour tags whose alpha differs from symbol to
 * symbol. Fade strips old tags, sets the direction and starts the oscillator, one period of which
 * is one symbol's time. FrameStep then rebuilds the text and moves _speakingSymbol on by the
 * periods that have passed, raising SymbolStartedFading for each symbol it reaches, until End,
 * where Finish draws the final state and runs the after action. Init must run before the label or
 * the direction is used, so the entry points that need it call it themselves.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Ostrevan;

/// <summary>Fades a label in or out symbol by symbol, with colour tags.</summary>
public sealed partial class TextFade : Behaviour, IFrameStep
{
    private const string CloseTag = "</color>";
    /// <summary>
    /// Below every real index, so that no symbol counts as paused. It also lets Continue begin at
    /// symbol 0, -1 + 1, when a fade was started during a pause.
    /// </summary>
    private const int NoSymbol = -1;

    /// <summary>Seconds per symbol while fading in.</summary>
    [Unit("seconds a symbol")]
    public float SecPerSymbol = 0.7f;

    /// <summary>Seconds per symbol while fading out.</summary>
    [Unit("seconds a symbol")]
    [Serialized] private float _secPerSymbolFadeOut = 0.7f;

    /// <summary>How many symbols fade at the same time.</summary>
    [Serialized] private int _symbolsFaded = 3;

    [Serialized] private Label _uiText = null!;

    /// <summary>The text starts hidden.</summary>
    [Serialized] private bool _fadedByDefault;

    private readonly CurveOscillator _oscillator = new(Curve.Linear(0f, 0f, 1f, 1f));
    private readonly StringBuilder _builder = new();
    private string _sourceText = "";
    private Action? _afterAction;
    /// <summary>
    /// The next symbol to start; the _symbolsFaded symbols before it are partway. It runs past the
    /// text so that the last ones can finish: 5 symbols with 3 fading end at 8.
    /// </summary>
    private int _speakingSymbol;
    private bool _isPaused;
    private int _pausedSymbol = NoSymbol;
    /// <summary>
    /// The direction of the latest fade. Before the first, Init sets it from _fadedByDefault, so a
    /// text that starts hidden counts as faded out and can only fade in.
    /// </summary>
    private bool _isFadeOut;
    private bool _isFading;
    private bool _isInit;

    /// <summary>With the text and the symbol's index. A handler may pause the fade.</summary>
    public event Action<string, int>? SymbolStartedFading;

    [GeneratedRegex(@"<color=#\w\w\w\w\w\w\w\w>")]
    private static partial Regex _openTagRegex { get; }

    /// <summary>Where the speaking symbol is once the last one has finished.</summary>
    private int End => _sourceText.Length + _symbolsFaded;

    public void FadeIn()
    {
        Init();
        Append(_uiText.Text, _fadedByDefault ? 0f : 1f);
        Flush();
        Fade(_uiText.Text, false);
    }

    public void FadeOut()
    {
        Init();
        Fade(_uiText.Text, true);
    }

    /// <summary>Does nothing when the last fade went the same way.</summary>
    public void Fade(string text, bool fadeOut, Action? afterAction = null)
    {
        Init();
        if (fadeOut == _isFadeOut)
            return;

        // Tags left by an earlier fade would otherwise be counted and faded as symbols.
        _sourceText = _openTagRegex.Replace(text, "").Replace(CloseTag, "");
        (_isFadeOut, _isFading, _afterAction) = (fadeOut, true, afterAction);
        (_speakingSymbol, _pausedSymbol) = (0, NoSymbol);
        _uiText.Enabled = true;
        // The frequency is in symbols a second: 0.7 seconds a symbol gives about 1.43.
        _oscillator.Frequency = 1f / (fadeOut ? _secPerSymbolFadeOut : SecPerSymbol);
        _oscillator.Start();
    }

    public void Pause()
    {
        if (!_isPaused)
            (_isPaused, _pausedSymbol) = (true, _speakingSymbol);
    }

    public void Continue()
    {
        if (!_isPaused)
            return;

        _isPaused = false;
        if (!_isFading)
            return;

        _speakingSymbol = _pausedSymbol + 1;
        _oscillator.Start();
    }

    public void FrameStep()
    {
        if (!_oscillator.IsPlaying)
            return;

        Rebuild(_oscillator.Oscillate(Clock.Delta, out int periods));
        if (periods == 0)
            return;

        // A long frame can span several periods, and each symbol still gets its event. A handler
        // that pauses ends the loop after its own symbol.
        for (; periods > 0 && !_isPaused && _speakingSymbol < End; periods--)
        {
            if (_speakingSymbol < _sourceText.Length)
                SymbolStartedFading?.Invoke(_sourceText, _speakingSymbol);
            _speakingSymbol++;
        }

        if (_isPaused && _pausedSymbol + _symbolsFaded == _speakingSymbol)
            _oscillator.Stop();
        if (_speakingSymbol == End)
            Finish();
    }

    protected override void WhenCreated() => Init();

    protected override void WhenStarted()
    {
        if (_fadedByDefault)
            _uiText.Enabled = false;
    }

    private void Init()
    {
        if (!_isInit)
            (_isInit, _isFadeOut, _uiText.RichText) = (true, _fadedByDefault, true);
    }

    private void Finish()
    {
        Rebuild(1f);
        _oscillator.Stop();
        _isFading = false;
        // Runs after the oscillator and _isFading are reset, so that an action may start a new
        // fade without having it stopped here. If that fade goes in, _isFadeOut is false by the
        // next line and the label stays enabled.
        _afterAction?.Invoke();
        if (_isFadeOut)
            _uiText.Enabled = false;
    }

    /// <param name="progress">Through the present symbol period, 0..1.</param>
    private void Rebuild(float progress)
    {
        int first = _speakingSymbol - _symbolsFaded;
        AppendSymbols(0, first, 1f);
        for (int i = 0; i < _symbolsFaded; i++)
        {
            int symbol = first + i;
            // While paused, the paused symbol and those after it wait unfaded; after Continue,
            // those up to the paused one are complete. Otherwise the oldest is furthest on: with 3
            // fading and progress 0.5, the three stand at 0.83, 0.5 and 0.17.
            float done = _isPaused && symbol >= _pausedSymbol ? 0f
                : symbol <= _pausedSymbol ? 1f
                : (_symbolsFaded + progress - i - 1f) / _symbolsFaded;
            AppendSymbols(symbol, symbol + 1, done);
        }

        AppendSymbols(_speakingSymbol, _sourceText.Length, 0f);
        Flush();
    }

    /// <summary>
    /// The clamps turn ranges before the start or past the end into empty pieces, as at the first
    /// symbol, where the window begins at -_symbolsFaded. Fading out uses the same progress,
    /// inverted.
    /// </summary>
    private void AppendSymbols(int start, int end, float done) => Append(
        _sourceText[Math.Clamp(start, 0, _sourceText.Length)..Math.Clamp(end, 0, _sourceText.Length)],
        _isFadeOut ? 1f - done : done);

    private void Append(string piece, float opacity)
    {
        // Scales the label's own alpha, so a half-transparent label fades up to half and no
        // further. Fade strips this tag with _openTagRegex, so the two have to change together.
        var color = _uiText.Color with { A = _uiText.Color.A * opacity };
        if (piece != "")
            _builder.Append($"<color={color.ToRGBAHex()}>{piece}{CloseTag}");
    }

    private void Flush()
    {
        _uiText.Text = _builder.ToString();
        _builder.Clear();
    }
}
