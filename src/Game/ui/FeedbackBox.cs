namespace NumberIsles;

/// <summary>
/// The rating panel's note to the makers: Send keeps the typed note (with the stars given and the time)
/// in the data folder and thanks the player in its place. An empty note is not sent; the field takes the keyboard instead.
/// A star pressed after that brings the field back, empty, for another note: the thanks makes way for it.
/// </summary>
public sealed class FeedbackBox : Behaviour
{
    public const string Kept = "Thanks! Your note is kept.";
    public const string NotKept = "Sorry, your note could not be kept.";

    public InputField Field = null!;
    /// <summary>The field and its Send button, replaced by <see cref="Thanks"/> once sent.</summary>
    public GameObject Box = null!;
    public Text Thanks = null!;
    public GameObject[] StarOn = Array.Empty<GameObject>();

    public void Send()
    {
        string note = Field.text.Trim();
        if (note.Length == 0)
        {
            Field.ActivateInputField();
            return;
        }
        int stars = 0;
        foreach (var s in StarOn) if (s.activeSelf) stars++;
        bool kept = FeedbackFile.Append(new FeedbackFile.Note(Clock.Now, stars, note));
        Box.SetActive(false);
        if (kept) Field.text = "";
        Thanks.text = kept ? Kept : NotKept;
        Thanks.gameObject.SetActive(true);
    }

    // The stars bring the field back on their own; the thanks stands in the same place and would be drawn over it.
    protected override void Update()
    {
        if (Box.activeSelf && Thanks.gameObject.activeSelf) Thanks.gameObject.SetActive(false);
    }
}
