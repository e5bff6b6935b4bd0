using Orvelle.States;

namespace TakePicture.message;

/// <summary>Asks the model view to enter its picture mode.</summary>
public class TakePictureMessage : AbstractStateMessage;
