/*
 * Opens a password window after the right run of taps, and runs a callback when the password
 * matches. Taps are ignored until SetCheatEvent has accepted a key, because _keyCount is 0 before
 * that. OnUpdate then sends input one of two ways: taps to ReadTap while the window is shut, typed
 * characters to ReadKeys while it is open. Enter shuts the window and judges the password, and
 * _isLocked stops the reading of taps.
 */
namespace HardTimber;

/// <summary>Reads taps as cells of an invisible grid, and asks for a password when they spell the code.</summary>
public sealed partial class InGameCheatManager : Singleton<InGameCheatManager>
{
    private const int WrongCountToLock = 3;
    private const char Separator = ';';

    private (int Columns, int Rows) _gridSize = (3, 3);
    private string _key = "";
    private int _keyCount;
    private string _inputtedKey = "";
    private int _keyInputCount;
    private string _password = "";
    private string _inputtedPassword = "";
    private bool _isLocked;
    private Action? _onEnable;
    private int _currentWrongCount;

    private bool _isEnabledWindow
    {
        get => window.ActiveSelf;
        set => window.SetActive(value);
    }

    public void SetCheatEvent(string key, string password, Action? onEnable) => SetCheatEvent((3, 3), key, password, onEnable);

    /// <param name="key">Cells, numbered from 1 in reading order, with ";" between them.</param>
    public void SetCheatEvent((int Columns, int Rows) gridSize, string key, string password, Action? onEnable)
    {
        string[] cells = key.Split(Separator);
        // An empty key fails too, since it splits into one text that is no number. In a 3 by 3
        // grid, 9 passes and 10 locks.
        if (!cells.All(text => int.TryParse(text, out int cell) && cell <= gridSize.Columns * gridSize.Rows))
        {
            Log.Info("Trying to set invalid key");
            _isLocked = true;
            return;
        }

        (_gridSize, _key, _keyCount, _password, _onEnable) = (gridSize, key, cells.Length, password, onEnable);
        ResetInput();
    }

    public void ResetInput()
    {
        _keyInputCount = 0;
        _inputtedKey = "";
        SetTyped("");
    }

    protected override void OnUpdate()
    {
        if (_isEnabledWindow)
            ReadKeys(Input.TypedText);
        else if (!_isLocked && _keyCount > 0 && Input.PointerPressed)
            ReadTap(Input.PointerPosition);
    }

    private void ReadTap(Vector2 point)
    {
        int column = (int)MathF.Floor(point.X * _gridSize.Columns / Screen.Width);
        // Turns Y over, so that row 0 is at the top of the screen. On a 900 by 900 screen a tap at
        // (100, 100) gives column 0, row 2 (800 * 3 / 900, cut down) and cell 7.
        int row = (int)(MathF.Abs(point.Y - Screen.Height) * _gridSize.Rows / Screen.Height);
        int cell = column + 1 + row * _gridSize.Columns;

        _inputtedKey = _keyInputCount == 0 ? $"{cell}" : $"{_inputtedKey}{Separator}{cell}";
        if (++_keyInputCount > _keyCount)
        {
            // Drops the oldest cell, so a wrong tap needs no restart: for a key of three cells,
            // "1;2;3" and a tap on 5 leave "2;3;5".
            _inputtedKey = _inputtedKey[(_inputtedKey.IndexOf(Separator) + 1)..];
            _keyInputCount--;
        }

        if (_inputtedKey != _key)
            return;
        _isEnabledWindow = true;
        ResetInput();
    }

    private void ReadKeys(string typed)
    {
        foreach (char key in typed)
        {
            if (key != '\b')
                SetTyped(_inputtedPassword + key);
            else if (_inputtedPassword != "")
                SetTyped(_inputtedPassword[..^1]);
        }
    }

    private void SetTyped(string text)
    {
        _inputtedPassword = text;
        passwordField.Text = new string('•', text.Length) + "|";
    }

    private void Enter()
    {
        _isEnabledWindow = false;
        if (_inputtedPassword == _password)
        {
            _onEnable?.Invoke();
            Log.Info("Cheat enabled");
            return;
        }

        // Wrong tries add up across openings, and a right password does not reset them; the third
        // one locks.
        _isLocked = ++_currentWrongCount >= WrongCountToLock;
        Log.Info("Wrong password");
    }
}
