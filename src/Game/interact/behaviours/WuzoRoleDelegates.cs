namespace com.mirelunda.apps.WuzoInteract;

/// <summary>Orders one worn or held item from <paramref name="baseOrder"/> up and answers the last order it used.</summary>
public delegate int WuzoReorderAct(int baseOrder);

/// <summary>A figure's step each frame: where its root stood, and how far it moved since.</summary>
public delegate void WuzoBodyMoveDelegate(Vector3 lastPos, Vector3 moveDelta);
