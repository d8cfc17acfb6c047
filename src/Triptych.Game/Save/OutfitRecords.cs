namespace Triptych.Game.Save;

// In each pair of arrays "Kupleno" holds the bought flags and "Dostupno" the available flags (1 or 0), parallel to a catalogue or shop.

/// <summary>A book's wardrobe as it stands.</summary>
public sealed class VesInventar
{
    public required VseDress vseDress;
    public required VseHair vseHair;
    public required VseUkrasheniay vseUkrasheniay;
}

/// <summary>The flags of a book's dresses.</summary>
public sealed class VseDress
{
    public required int[] KuplenoDress;
    public required int[] DostupnoDress;
}

/// <summary>The flags of a book's hair styles.</summary>
public sealed class VseHair
{
    public required int[] KuplenoHair;
    public required int[] DostupnoHair;
}

/// <summary>The flags of a book's jewels.</summary>
public sealed class VseUkrasheniay
{
    public required int[] KuplenoUkrasheniay;
    public required int[] DostupnoUkrasheniay;
}

/// <summary>A book's wardrobe at the start of the chapter.</summary>
public sealed class GarderobNachaloglavi
{
    public required GargerobDressNachaloGlavi vseDressNachaloGlavi;
    public required GargerobHairNachaloGlavi vseHairNachaloGlavi;
    public required GargerobUkrasheniayNachaloGlavi vseUkrasheniayNachaloGlavi;
}

/// <summary>The flags of the dresses at the start of the chapter.</summary>
public sealed class GargerobDressNachaloGlavi
{
    public required int[] KuplenoDressNachaloGlavi;
    public required int[] DostupnoDressNachaloGlavi;
}

/// <summary>The flags of the hair styles at the start of the chapter.</summary>
public sealed class GargerobHairNachaloGlavi
{
    public required int[] KuplenoHairNachaloGlavi;
    public required int[] DostupnoHairNachaloGlavi;
}

/// <summary>The flags of the jewels at the start of the chapter.</summary>
public sealed class GargerobUkrasheniayNachaloGlavi
{
    public required int[] KuplenoUkrasheniayNachaloGlavi;
    public required int[] DostupnoUkrasheniayNachaloGlavi;
}

/// <summary>A book's wardrobe at the start of the book.</summary>
public sealed class GarderobNachaloKnigi
{
    public required GargerobDressNachaloKnigi vseDressNachaloKnigi;
    public required GargerobHairNachaloKnigi vseHairNachaloKnigi;
    public required GargerobUkrasheniayNachaloKnigi vseUkrasheniayNachaloKnigi;
}

/// <summary>The flags of the dresses at the start of the book.</summary>
public sealed class GargerobDressNachaloKnigi
{
    public required int[] KuplenoDressNachaloGlavi;
    public required int[] DostupnoDressNachaloGlavi;
}

/// <summary>The flags of the hair styles at the start of the book.</summary>
public sealed class GargerobHairNachaloKnigi
{
    public required int[] KuplenoHairNachaloGlavi;
    public required int[] DostupnoHairNachaloGlavi;
}

/// <summary>The flags of the jewels at the start of the book.</summary>
public sealed class GargerobUkrasheniayNachaloKnigi
{
    public required int[] KuplenoUkrasheniayNachaloGlavi;
    public required int[] DostupnoUkrasheniayNachaloGlavi;
}

/// <summary>The state of a book's shops, by shop index.</summary>
public sealed class Magazini
{
    public required MagaziniDress[] magaziniDress;
    public required MagaziniHair[] magaziniHair;
    public required MagaziniRoom[] magaziniRoom;
}

/// <summary>The flags of one dress shop's items.</summary>
public sealed class MagaziniDress
{
    public required int[] KuplenoMagazinDress;
    public required int[] DostupnoMagazinDress;
}

/// <summary>The flags of one hair shop's items.</summary>
public sealed class MagaziniHair
{
    public required int[] KuplenoMagazinHair;
    public required int[] DostupnoMagazinHair;
}

/// <summary>The flags of one room shop's items.</summary>
public sealed class MagaziniRoom
{
    public required int[] KuplenoMagazinRoom;
    public required int[] DostupnoMagazinRoom;
}
