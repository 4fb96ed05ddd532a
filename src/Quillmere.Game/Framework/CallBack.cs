namespace Quillmere.Game.Framework;

// The callback types that screens, buttons and helpers hand each other. An empty (null) one is never called.

public delegate void CallBack();
public delegate void CallBack<in T>(T t);
public delegate void CallBack<in T, in T1>(T t, T1 t1);
public delegate void CallBack<in T, in T1, in T2>(T t, T1 t1, T2 t2);
public delegate void CallBack<in T, in T1, in T2, in T3>(T t, T1 t1, T2 t2, T3 t3);

public delegate R CallBackR<out R>();
public delegate R CallBackR<out R, in T>(T t);
public delegate R CallBackR<out R, in T, in T1>(T t, T1 t1);
public delegate R CallBackR<out R, in T, in T1, in T2>(T t, T1 t1, T2 t2);
public delegate R CallBackR<out R, in T, in T1, in T2, in T3>(T t, T1 t1, T2 t2, T3 t3);
