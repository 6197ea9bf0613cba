/*
 * Writes a number into a row of images, character i into image i, with NumberSprites checking each
 * character.
 */
namespace NumberIsles;

/// <summary>Shows a decimal number with one interface image per digit.</summary>
#pragma warning disable CS8981 // the class name is part of the scene contract
public sealed class parse : Behaviour
{
    public enum NumberType { Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine }

    public string Number = "";
    public Sprite?[] numberSprites = Array.Empty<Sprite?>();
    public Image[] scoreSprites = Array.Empty<Image>();

    public void ConvertStringToSprites(string inputString)
    {
        for (int i = 0; i < inputString.Length; i++)
        {
            // A rejected character keeps its place: "1a2" sets images 0 and 2, and image 1 keeps
            // its old sprite.
            if (!NumberSprites.TryIndex(inputString[i], numberSprites.Length, static v => ((NumberType)v).ToString(), out int value)) continue;
            // Digits beyond the last image are dropped.
            if (i < scoreSprites.Length) scoreSprites[i].sprite = numberSprites[value];
            Debug.Log(value);
        }
    }
}
